/*
 * Pairs each compiled scene shader variant with its uniform locations and feeds values to it and
 * to the sky shader. For each surface, ApplySurface picks a SceneProgram, calls SetFrame if its
 * Stamp differs from the current camera's, and then calls SetSurface. GL keeps uniform values with
 * the shader program between draws, which is what lets SetSurface skip a value it sent before. The
 * sky has no such cache: DrawSky sends its full set before drawing the quad.
 */
using Raylib_cs;
using Redline.Engine;
using Color = Redline.Engine.Color;
using RlShader = Raylib_cs.Shader;

namespace Redline.Desktop.Rendering;

internal sealed partial class GlRenderer
{
    /// <summary>One compiled variant of the scene shader with its uniform locations.</summary>
    private sealed class SceneProgram(RlShader shader)
    {
        public RlShader Shader { get; } = shader;

        /// <summary>
        /// These locations and cached values belong to this one shader, so the pair must stay
        /// together. When a variant fails to compile, Program stores the plain SceneProgram itself
        /// in that slot, so both slots share one cache and one Stamp.
        /// </summary>
        public SceneUniforms Uniforms { get; } = new(shader);

        /// <summary>The camera whose frame values the uniforms hold.</summary>
        public long Stamp { get; set; } = -1;

        /// <summary>
        /// Returns null instead of throwing, leaving the choice to the caller: the constructor
        /// stops if Plain or Unlit is missing, while Program falls back to the plain variant.
        /// </summary>
        public static SceneProgram? Compile(ShaderSources.SceneVariant variant)
        {
            RlShader shader = Raylib.LoadShaderFromMemory(ShaderSources.SceneVertex(variant), ShaderSources.SceneFragment(variant));
            return Raylib.IsShaderValid(shader) ? new SceneProgram(shader) : null;
        }
    }

    /// <summary>Uniform locations of a scene shader variant, looked up once (-1 for the ones it leaves out).</summary>
    private sealed class SceneUniforms(RlShader shader)
    {
        /// <summary>
        /// Names must match the shader source exactly, since a misspelt one also yields -1. GL
        /// ignores writes to location -1, so the setters need not know which uniforms a variant
        /// has.
        /// </summary>
        private readonly int baseColor = Raylib.GetShaderLocation(shader, "baseColor");
        private readonly int emission = Raylib.GetShaderLocation(shader, "emission");
        private readonly int uvTransform = Raylib.GetShaderLocation(shader, "uvTransform");
        private readonly int sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        private readonly int sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        private readonly int ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
        private readonly int ambientEquator = Raylib.GetShaderLocation(shader, "ambientEquator");
        private readonly int ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
        private readonly int cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        private readonly int fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        private readonly int fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        private readonly int lightCount = Raylib.GetShaderLocation(shader, "lightCount");
        private readonly int lightPosition = Raylib.GetShaderLocation(shader, "lightPosition");
        private readonly int lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        private readonly int lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");

        private Color lastColor;
        private Color lastEmission;
        private System.Numerics.Vector4 lastUv;
        /// <summary>
        /// Forces the first SetSurface to send everything; otherwise it would compare against
        /// default field values that no call had sent.
        /// </summary>
        private bool fresh = true;

        public void SetFrame(RlShader s, in CameraView view, in SceneLighting l)
        {
            // Per-surface values are set again after a new frame starts (another camera may have left others).
            fresh = true;
            Raylib.SetShaderValue(s, sunDirection, GlMath.ToNumerics(l.SunDirection), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, sunColor, GlMath.Rgb(l.SunColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, ambientSky, GlMath.Rgb(l.AmbientSky), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, ambientEquator, GlMath.Rgb(l.AmbientEquator), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, ambientGround, GlMath.Rgb(l.AmbientGround), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, cameraPosition, GlMath.ToNumerics(view.Position), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, fogColor, GlMath.Rgb(l.FogColor), ShaderUniformDataType.Vec3);
            // With fog off, a zero range is still sent, replacing whatever range an earlier camera
            // left in this shader.
            var range = l.Fog ? new System.Numerics.Vector2(l.FogStart, l.FogEnd) : System.Numerics.Vector2.Zero;
            Raylib.SetShaderValue(s, fogRange, range, ShaderUniformDataType.Vec2);
            LampSet? lamps = l.Lamps;
            // No lamp set counts as 0, and that 0 is sent too, so a count from an earlier camera
            // does not linger.
            int count = lamps?.Count ?? 0;
            Raylib.SetShaderValue(s, lightCount, count, ShaderUniformDataType.Int);
            if (lamps is not null && count > 0)
            {
                // The three arrays run in parallel, one entry per lamp, and each must hold at
                // least count entries of four floats: 3 lamps read 12 floats from each.
                Raylib.SetShaderValueV(s, lightPosition, lamps.Positions, ShaderUniformDataType.Vec4, count);
                Raylib.SetShaderValueV(s, lightColor, lamps.Colors, ShaderUniformDataType.Vec4, count);
                Raylib.SetShaderValueV(s, lightDirection, lamps.Directions, ShaderUniformDataType.Vec4, count);
            }
        }

        /// <summary>Sets the surface uniforms, skipping the GL calls when they equal the last draw's.</summary>
        public void SetSurface(RlShader s, in SurfaceKey surface)
        {
            // Each value is tested separately: red, red, then blue surfaces with equal emission
            // and UV send the colour twice and the other two once.
            if (fresh || !surface.Color.Equals(lastColor))
            {
                Raylib.SetShaderValue(s, baseColor, GlMath.Rgba(surface.Color), ShaderUniformDataType.Vec4);
                lastColor = surface.Color;
            }

            if (fresh || !surface.Emission.Equals(lastEmission))
            {
                Raylib.SetShaderValue(s, emission, GlMath.Rgb(surface.Emission), ShaderUniformDataType.Vec3);
                lastEmission = surface.Emission;
            }

            if (fresh || !surface.UvTransform.Equals(lastUv))
            {
                Raylib.SetShaderValue(s, uvTransform, surface.UvTransform, ShaderUniformDataType.Vec4);
                lastUv = surface.UvTransform;
            }

            // Cleared only after all three tests, or the first surface of a frame would send its
            // colour and skip the rest.
            fresh = false;
        }
    }

    /// <summary>Uniform locations of the sky shader.</summary>
    private sealed class SkyUniforms(RlShader shader)
    {
        private readonly int viewport = Raylib.GetShaderLocation(shader, "viewport");
        private readonly int cameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        private readonly int cameraRight = Raylib.GetShaderLocation(shader, "cameraRight");
        private readonly int cameraUp = Raylib.GetShaderLocation(shader, "cameraUp");
        private readonly int skyZenith = Raylib.GetShaderLocation(shader, "skyZenith");
        private readonly int skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        private readonly int skyGround = Raylib.GetShaderLocation(shader, "skyGround");

        public void Set(RlShader s, in CameraView v, in SceneLighting l)
        {
            // Half the height of the view plane at distance 1, from a vertical angle in degrees:
            // 60 gives tan 30°, about 0.577. DrawSky passes SkyClip vectors scaled the same way,
            // so change both together.
            float tanY = MathF.Tan(v.FieldOfView * 0.5f * MathF.PI / 180f);
            var rect = new System.Numerics.Vector4(v.ViewportX, v.ViewportY, v.ViewportWidth, v.ViewportHeight);
            Raylib.SetShaderValue(s, viewport, rect, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(s, cameraForward, GlMath.ToNumerics(v.Forward), ShaderUniformDataType.Vec3);
            // Scaled so that forward plus this vector points at the right edge of the view: at 60
            // degrees and an aspect of 2, its length is about 1.155 for a unit Right.
            Raylib.SetShaderValue(s, cameraRight, GlMath.ToNumerics(v.Right * (tanY * v.Aspect)), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, cameraUp, GlMath.ToNumerics(v.Up * tanY), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, skyZenith, GlMath.Rgb(l.SkyZenith), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, skyHorizon, GlMath.Rgb(l.SkyHorizon), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, skyGround, GlMath.Rgb(l.SkyGround), ShaderUniformDataType.Vec3);
        }
    }
}
