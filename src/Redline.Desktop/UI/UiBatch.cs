using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Redline.Desktop.UI;

/// <summary>
/// The UI's triangles for one frame in one vertex buffer: shapes and glyphs are appended in drawing order, then
/// <see cref="Flush"/> uploads them once and draws them with one call per run of the same glyph atlas. Shapes need
/// no texture, so they join whatever atlas run they fall in; a frame of panels and labels in one face and size is a
/// single draw. Positions are window pixels (Y down). Needs an open window; the CPU side alone (<see cref="Vertices"/>,
/// <see cref="Runs"/>) works without one.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    /// <summary>Texture coordinates that mark a vertex as untextured (the shader takes white instead).</summary>
    private const float NoTexture = -1f;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int PositionLocation = 0;
    private const int TexCoordLocation = 1;
    private const int ColorLocation = 3;

    private const string VertexSource = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = fragTexCoord.x < 0.0 ? vec4(1.0) : texture(texture0, fragTexCoord);
            finalColor = texel * fragColor;
        }
        """;

    private UiVertex[] vertices = new UiVertex[4096];
    private readonly List<UiRun> runs = new();
    private int count;
    private uint texture;
    private int runStart;

    private bool gpuReady;
    private bool uploaded;
    private Shader shader;
    private int mvpLocation;
    private int samplerLocation;
    private uint vao;
    private uint vbo;
    private int gpuCapacity;

    /// <summary>Vertices appended so far in this frame.</summary>
    public int VertexCount => count;

    /// <summary>Vertices appended since the last flush (three per triangle).</summary>
    public ReadOnlySpan<UiVertex> Vertices => vertices.AsSpan(0, count);

    /// <summary>The runs of one texture closed so far in this frame (see <see cref="CloseRuns"/>).</summary>
    public IReadOnlyList<UiRun> Runs => runs;

    /// <summary>Draw calls made by the last <see cref="Flush"/>.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Triangles drawn by the last <see cref="Flush"/>.</summary>
    public int LastTriangles { get; private set; }

    /// <summary>A solid triangle.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<UiVertex> v = Reserve(3);
        uint packed = Pack(color);
        v[0] = new UiVertex(a, NoTexture, NoTexture, packed);
        v[1] = new UiVertex(b, NoTexture, NoTexture, packed);
        v[2] = new UiVertex(c, NoTexture, NoTexture, packed);
    }

    /// <summary>A solid quad as two triangles (a, b, c) and (a, c, d).</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Span<UiVertex> v = Reserve(6);
        uint packed = Pack(color);
        v[0] = new UiVertex(a, NoTexture, NoTexture, packed);
        v[1] = new UiVertex(b, NoTexture, NoTexture, packed);
        v[2] = new UiVertex(c, NoTexture, NoTexture, packed);
        v[3] = v[0];
        v[4] = v[2];
        v[5] = new UiVertex(d, NoTexture, NoTexture, packed);
    }

    /// <summary>
    /// An axis-aligned textured rectangle: <paramref name="dst"/> in window pixels, <paramref name="src"/> in the
    /// texture's pixels, tinted by <paramref name="color"/>. A new texture starts a new draw.
    /// </summary>
    public void Sprite(in Texture2D tex, in Rectangle src, in Rectangle dst, Color color)
    {
        if (tex.Id != texture)
        {
            if (texture != 0 && count > runStart)
            {
                runs.Add(new UiRun(texture, runStart, count - runStart));
                runStart = count;
            }

            texture = tex.Id;
        }

        float u0 = src.X / tex.Width;
        float v0 = src.Y / tex.Height;
        float u1 = (src.X + src.Width) / tex.Width;
        float v1 = (src.Y + src.Height) / tex.Height;
        var tl = new Vector2(dst.X, dst.Y);
        var bl = new Vector2(dst.X, dst.Y + dst.Height);
        var br = new Vector2(dst.X + dst.Width, dst.Y + dst.Height);
        var tr = new Vector2(dst.X + dst.Width, dst.Y);
        Span<UiVertex> v = Reserve(6);
        uint packed = Pack(color);
        v[0] = new UiVertex(tl, u0, v0, packed);
        v[1] = new UiVertex(bl, u0, v1, packed);
        v[2] = new UiVertex(br, u1, v1, packed);
        v[3] = v[0];
        v[4] = v[2];
        v[5] = new UiVertex(tr, u1, v0, packed);
    }

    /// <summary>Closes the frame's last run; the CPU side of <see cref="Flush"/>.</summary>
    public void CloseRuns()
    {
        if (count > runStart)
        {
            runs.Add(new UiRun(texture, runStart, count - runStart));
            runStart = count;
        }
    }

    /// <summary>
    /// Draws everything appended since the last flush with the current projection and model-view (raylib's 2D
    /// pixels), blending as raylib's default does, and empties the batch. Leaves no shader, array or texture bound.
    /// </summary>
    public void Flush()
    {
        CloseRuns();
        LastDrawCalls = 0;
        LastTriangles = count / 3;
        if (count == 0)
        {
            Clear();
            return;
        }

        Begin();
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < runs.Count; i++)
        {
            UiRun run = runs[i];
            Rlgl.EnableTexture(run.Texture == 0 ? Rlgl.GetTextureIdDefault() : run.Texture);
            Rlgl.DrawVertexArray(run.First, run.Count);
            LastDrawCalls++;
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Clear();
    }

    /// <summary>
    /// Draws the given vertex ranges of this frame (closed as for <see cref="Flush"/>) untextured, with whatever
    /// colour, depth and blend state is set: the depth mask under opaque panels.
    /// </summary>
    public void DrawDepthOnly(List<UiRun> ranges)
    {
        if (ranges.Count == 0)
        {
            return;
        }

        Begin();
        for (int i = 0; i < ranges.Count; i++)
        {
            Rlgl.DrawVertexArray(ranges[i].First, ranges[i].Count);
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>Uploads the frame's vertices once and binds the shader with raylib's current 2D matrices.</summary>
    private void Begin()
    {
        EnsureGpu();
        Rlgl.DrawRenderBatchActive();
        if (!uploaded)
        {
            Upload();
            uploaded = true;
        }

        // The same product raylib forms for its own batch (projection after model-view, as GL reads it).
        Matrix4x4 mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        int slot = 0;
        Rlgl.SetUniform(samplerLocation, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vao);
    }

    private void Upload()
    {
        fixed (UiVertex* data = vertices)
        {
            if (count > gpuCapacity)
            {
                Rlgl.UnloadVertexBuffer(vbo);
                Rlgl.EnableVertexArray(vao);
                gpuCapacity = Math.Max(count, gpuCapacity * 2);
                vbo = Rlgl.LoadVertexBuffer(null, gpuCapacity * sizeof(UiVertex), true);
                SetAttributes();
            }

            Rlgl.UpdateVertexBuffer(vbo, data, count * sizeof(UiVertex), 0);
        }
    }

    /// <summary>Forgets what was appended.</summary>
    public void Clear()
    {
        uploaded = false;
        count = 0;
        runStart = 0;
        texture = 0;
        runs.Clear();
    }

    private Span<UiVertex> Reserve(int n)
    {
        if (count + n > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, count + n));
        }

        Span<UiVertex> span = vertices.AsSpan(count, n);
        count += n;
        return span;
    }

    private static uint Pack(Color c) => (uint)(c.R | (c.G << 8) | (c.B << 16) | (c.A << 24));

    private void EnsureGpu()
    {
        if (gpuReady)
        {
            return;
        }

        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("The UI shader did not compile (see the raylib log above).");
        }

        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        samplerLocation = Raylib.GetShaderLocation(shader, "texture0");
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        gpuCapacity = vertices.Length;
        vbo = Rlgl.LoadVertexBuffer(null, gpuCapacity * sizeof(UiVertex), true);
        SetAttributes();
        Rlgl.DisableVertexArray();
        gpuReady = true;
    }

    // Called with the array and its buffer bound.
    private static void SetAttributes()
    {
        int stride = sizeof(UiVertex);
        Rlgl.SetVertexAttribute(PositionLocation, 2, GlFloat, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        Rlgl.SetVertexAttribute(TexCoordLocation, 2, GlFloat, false, stride, 8);
        Rlgl.EnableVertexAttribute(TexCoordLocation);
        Rlgl.SetVertexAttribute(ColorLocation, 4, GlUnsignedByte, true, stride, 16);
        Rlgl.EnableVertexAttribute(ColorLocation);
    }

    public void Dispose()
    {
        if (!gpuReady)
        {
            return;
        }

        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
        Raylib.UnloadShader(shader);
        gpuReady = false;
    }
}

/// <summary>One UI vertex: window pixels, texture coordinates (negative: untextured) and RGBA bytes.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct UiVertex(Vector2 position, float u, float v, uint color)
{
    public readonly Vector2 Position = position;
    public readonly float U = u;
    public readonly float V = v;
    public readonly uint Color = color;

    public bool Textured => U >= 0f;
}

/// <summary>A run of vertices drawn with one texture (0: none was needed).</summary>
internal readonly record struct UiRun(uint Texture, int First, int Count);
