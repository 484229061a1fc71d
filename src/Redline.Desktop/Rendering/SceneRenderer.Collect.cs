/*
 * Turns engine state into what the GL renderer draws: the frame's lighting, a view per camera, and
 * that camera's opaque and transparent items. DrawFrame reads the lighting once, then for each
 * camera reads the view and passes it to Collect, which refills the two shared lists and calls
 * CollectParticles to add the particle systems. The lists hold one camera's items at a time, so
 * they must be drawn before the next Collect.
 */
using Raylib_cs;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;
using Transform = Redline.Engine.Transform;

namespace Redline.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>Things whose bounding sphere is narrower than this many pixels on screen are not drawn.</summary>
    internal const float MinFeaturePixels = 1f;

    private static SceneLighting ReadLighting()
    {
        // The downward direction and black colour stand when no sun is found, leaving a unit
        // vector for the shader and no sunlight. Lamps is left unset here; DrawFrame assigns it.
        var l = new SceneLighting
        {
            SunDirection = Vector3.Down,
            SunColor = Color.Black,
            AmbientSky = RenderSettings.AmbientSkyColor,
            AmbientEquator = RenderSettings.AmbientEquatorColor,
            AmbientGround = RenderSettings.AmbientGroundColor,
            Fog = RenderSettings.Fog,
            FogColor = RenderSettings.FogColor,
            FogStart = RenderSettings.FogStartDistance,
            FogEnd = RenderSettings.FogEndDistance,
            SkyZenith = RenderSettings.SkyZenithColor,
            SkyHorizon = RenderSettings.SkyHorizonColor,
            SkyGround = RenderSettings.SkyGroundColor,
        };
        Light? sun = Light.FindSun();
        if (sun is not null)
        {
            l.SunDirection = sun.Transform.Forward.Normalized;
            Color c = sun.Color;
            // Intensity scales the colour channels but not alpha: red 0.8 at intensity 1.5 gives
            // 1.2.
            l.SunColor = new Color(c.R * sun.Intensity, c.G * sun.Intensity, c.B * sun.Intensity, 1f);
        }

        return l;
    }

    private static CameraView ReadView(Camera camera)
    {
        Transform t = camera.Transform;
        Quaternion rotation = t.Rotation;
        Rect pixels = camera.PixelRect;

        // Screen sizes are in window units; the framebuffer may be larger on a high-density display.
        float sx = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        float sy = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        // Near is held above zero and Far at least 0.01 beyond the camera's near plane, however
        // small the draw distance scale, so the depth range can't collapse. The viewport is in
        // framebuffer pixels: at a scale of 2, an X of 100 becomes 200.
        return new CameraView
        {
            Position = t.Position,
            Right = rotation * Vector3.Right,
            Up = rotation * Vector3.Up,
            Forward = rotation * Vector3.Forward,
            FieldOfView = camera.FieldOfView,
            Near = Math.Max(camera.NearClipPlane, 0.001f),
            Far = Math.Max(camera.FarClipPlane * QualitySettings.DrawDistanceScale, camera.NearClipPlane + 0.01f),
            ViewportX = (int)MathF.Round(pixels.X * sx),
            ViewportY = (int)MathF.Round(pixels.Y * sy),
            ViewportWidth = (int)MathF.Round(pixels.Width * sx),
            ViewportHeight = (int)MathF.Round(pixels.Height * sy),
            ClearFlags = camera.ClearFlags,
            Background = camera.BackgroundColor,
        };
    }

    /// <summary>Fills the opaque and transparent lists with what <paramref name="camera"/> may see.</summary>
    private void Collect(Camera camera, in CameraView view)
    {
        opaque.Clear();
        transparent.Clear();
        List<Renderer> renderers = RenderRegistry.Renderers;
        int mask = camera.CullingMask;

        // Distances as the reference view of a coarse copy would see them: a taller view or a narrower field of
        // view shows things bigger, so the full meshes stay on further out.
        float coarseScale = Engine.Mesh.CoarseViewHeight / Math.Max(1, view.ViewportHeight)
            * MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f) / Engine.Mesh.CoarseViewTan;
        // Pixels covered by one metre seen from one metre away; a height of 1080 and a 60 degree
        // field of view give 1080 / (2 * 0.577), about 935.
        float pixelsAtOneMetre = Math.Max(1, view.ViewportHeight) / (2f * MathF.Tan(view.FieldOfView * 0.5f * MathF.PI / 180f));
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer renderer = renderers[i];
            // The object test comes first so that nothing further is read from a renderer that
            // fails it. The layer picks one bit of the camera's mask, wrapped to 0-31.
            if (!renderer || !renderer.IsActiveAndEnabled || (mask & (1 << (renderer.GameObject.Layer & 31))) == 0)
            {
                continue;
            }

            Material?[] materials = renderer.MaterialArray;
            if (materials.Length == 0 || !renderer.TryGetDrawable(out Engine.Mesh mesh, out Matrix4x4 model))
            {
                continue;
            }

            Bounds bounds = Renderer.TransformBounds(mesh.Bounds, model);
            // Both tests need the world-space box, hence the transform of the mesh's own bounds
            // above.
            if (!camera.MaySeeBox(bounds) || !renderer.InDrawDistance(bounds, view.Position))
            {
                continue;
            }

            float distance = (bounds.Center - view.Position).Magnitude;
            float size = bounds.Extents.Magnitude;
            // Multiplied out so that a distance of zero needs no division. At 935 pixels per
            // metre, a sphere of radius 0.05 is dropped beyond about 93.5 m.
            if (2f * size * pixelsAtOneMetre < MinFeaturePixels * distance)
            {
                // Smaller than a pixel from here: it would only flicker in and out as it moves across pixel centres.
                continue;
            }

            // Detail is chosen by the sphere's nearest point, or 0 with the camera inside it:
            // distance 50, size 5 and a scale of 0.5 ask for the mesh at 22.5. SortKey is the
            // squared distance to the centre, while FarKey is the plain distance to the sphere's
            // far side.
            var item = new DrawItem
            {
                Mesh = mesh.AtDistance(Math.Max(0f, distance - size) * coarseScale),
                Model = model,
                Materials = materials,
                SortKey = distance * distance,
                FarKey = distance + size,
                Size = size,
            };
            MaterialPropertyBlock? block = renderer.PropertyBlock;
            if (block is not null)
            {
                // The flags record whether the block holds each colour, which the colour value
                // alone could not tell.
                item.HasColorOverride = block.TryGetColor(Engine.Shader.ColorId, out item.ColorOverride);
                item.HasEmissionOverride = block.TryGetColor(Engine.Shader.EmissionColorId, out item.EmissionOverride);
            }

            Material? first = materials[0];
            // The first material decides the list for the whole renderer, even when others follow;
            // a null first material counts as opaque.
            if (first is not null && SurfaceKey.IsBlended(first.Kind))
            {
                item.Queue = first.RenderQueueOffset + renderer.SortingOrder;
                transparent.Add(item);
            }
            else
            {
                opaque.Add(item);
            }
        }

        CollectParticles(camera, view);
    }

    /// <summary>
    /// Each particle system with live particles becomes one item (its particles drawn as small cubes in one batch),
    /// sorted among the transparent items by the emitter's distance.
    /// </summary>
    private void CollectParticles(Camera camera, in CameraView view)
    {
        List<ParticleSystem> systems = RenderRegistry.ParticleSystems;
        int mask = camera.CullingMask;
        for (int s = 0; s < systems.Count; s++)
        {
            ParticleSystem ps = systems[s];
            // The zero count test also guards the read of particles[0] below.
            if (!ps || ps.ParticleCount == 0 || !ps.GameObject.ActiveInHierarchy
                || (mask & (1 << (ps.GameObject.Layer & 31))) == 0)
            {
                continue;
            }

            ReadOnlySpan<Particle> particles = ps.Particles;
            // Starts at a real particle, since a box begun at the origin would stretch from there
            // to the particles.
            var bounds = new Bounds(particles[0].Position, Vector3.Zero);
            for (int i = 1; i < particles.Length; i++)
            {
                bounds.Encapsulate(particles[i].Position);
            }

            // Positions are only centres, so the box is widened by the larger of the start and end
            // size: start size 0.2 with end factor 3 passes 1.2.
            bounds.Expand(ps.StartSize * Math.Max(1f, ps.EndSizeFactor) * 2f);
            if (!camera.MaySee(bounds))
            {
                continue;
            }

            // The identity model means particle positions are already in world space. The sort key
            // uses the centre of the live particles' box, squared like the renderers' keys so the
            // two kinds compare.
            var item = new DrawItem
            {
                Mesh = ps.RenderMode == ParticleRenderMode.Cube ? particleCube : particleQuad,
                Model = Matrix4x4.Identity,
                Materials = ParticleMaterials(ps.Material, ps.RenderMode),
                SortKey = (bounds.Center - view.Position).SqrMagnitude,
                Particles = ps,
                Queue = ps.Material?.RenderQueueOffset ?? 0,
            };
            transparent.Add(item);
        }
    }

    /// <summary>
    /// Wraps a material in the array form that DrawItem takes. Each material's array is made once
    /// and reused, so drawing particles allocates nothing per frame for it; a null material gets
    /// the shared default for its mode.
    /// </summary>
    private Material?[] ParticleMaterials(Material? material, ParticleRenderMode mode)
    {
        if (material is null)
        {
            return mode == ParticleRenderMode.Cube ? defaultParticleMaterials : defaultBillboardMaterials;
        }

        if (!particleMaterials.TryGetValue(material, out Material?[]? array))
        {
            array = [material];
            particleMaterials.Add(material, array);
        }

        return array;
    }
}
