using Raylib_cs;
using Redline.Engine;
using Color = Redline.Engine.Color;
using RlShader = Raylib_cs.Shader;

namespace Redline.Desktop.Rendering;

internal sealed partial class GlRenderer
{
    /// <summary>Uniform locations of the scene shader, looked up once.</summary>
    private sealed class SceneUniforms(RlShader shader)
    {
        private readonly int baseColor = Raylib.GetShaderLocation(shader, "baseColor");
        private readonly int emission = Raylib.GetShaderLocation(shader, "emission");
        private readonly int unlit = Raylib.GetShaderLocation(shader, "unlit");
        private readonly int sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        private readonly int sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        private readonly int ambientSky = Raylib.GetShaderLocation(shader, "ambientSky");
        private readonly int ambientEquator = Raylib.GetShaderLocation(shader, "ambientEquator");
        private readonly int ambientGround = Raylib.GetShaderLocation(shader, "ambientGround");
        private readonly int cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        private readonly int fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        private readonly int fogRange = Raylib.GetShaderLocation(shader, "fogRange");

        public void SetFrame(RlShader s, in CameraView view, in SceneLighting l)
        {
            Raylib.SetShaderValue(s, sunDirection, GlMath.ToNumerics(l.SunDirection), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, sunColor, GlMath.Rgb(l.SunColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, ambientSky, GlMath.Rgb(l.AmbientSky), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, ambientEquator, GlMath.Rgb(l.AmbientEquator), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, ambientGround, GlMath.Rgb(l.AmbientGround), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, cameraPosition, GlMath.ToNumerics(view.Position), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, fogColor, GlMath.Rgb(l.FogColor), ShaderUniformDataType.Vec3);
            var range = l.Fog ? new System.Numerics.Vector2(l.FogStart, l.FogEnd) : System.Numerics.Vector2.Zero;
            Raylib.SetShaderValue(s, fogRange, range, ShaderUniformDataType.Vec2);
        }

        public void SetSurface(RlShader s, Color color, Color emissionColor, bool isUnlit)
        {
            Raylib.SetShaderValue(s, baseColor, GlMath.Rgba(color), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(s, emission, GlMath.Rgb(emissionColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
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
            float tanY = MathF.Tan(v.FieldOfView * 0.5f * MathF.PI / 180f);
            var rect = new System.Numerics.Vector4(v.ViewportX, v.ViewportY, v.ViewportWidth, v.ViewportHeight);
            Raylib.SetShaderValue(s, viewport, rect, ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(s, cameraForward, GlMath.ToNumerics(v.Forward), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, cameraRight, GlMath.ToNumerics(v.Right * (tanY * v.Aspect)), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, cameraUp, GlMath.ToNumerics(v.Up * tanY), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, skyZenith, GlMath.Rgb(l.SkyZenith), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, skyHorizon, GlMath.Rgb(l.SkyHorizon), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, skyGround, GlMath.Rgb(l.SkyGround), ShaderUniformDataType.Vec3);
        }
    }
}
