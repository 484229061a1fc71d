using Redline.Engine;

namespace Kavo;

/// <summary>A damageable glass pane (a window, a lamp): on death it shows its broken material, or vanishes when it has
/// none, and throws its shards; a repair makes it whole again.</summary>
public partial class GlassDO : DamageableObject
{
    /// <summary>Material shown once broken; without one the renderer is switched off.</summary>
    public Material? BrokenGlassMaterial;

    /// <summary>Shards thrown when the glass breaks (kept inactive until then).</summary>
    public ParticleSystem? ShardsParticles;

    /// <summary>Which of the renderer's material slots is the glass.</summary>
    public int GlassMaterialIndex;

    /// <summary>The part's renderer (found at set-up).</summary>
    public Renderer? Renderer;

    /// <summary>The renderer's materials as found at set-up; the glass slot is swapped in this array.</summary>
    public Material?[] Materials = Array.Empty<Material?>();

    /// <summary>The unbroken glass material.</summary>
    public Material? DefaultGlassMaterial;

    /// <inheritdoc/>
    public override void InitDamageObject()
    {
        if (IsInited)
        {
            return;
        }

        base.InitDamageObject();
        if (ShardsParticles is not null && ShardsParticles)
        {
            ShardsParticles.GameObject.SetActive(false);
        }

        Renderer = GetComponent<Renderer>();
        InitSound();
        if (Renderer is not null)
        {
            Materials = Renderer.SharedMaterials;
            DefaultGlassMaterial = HasGlassSlot ? Materials[GlassMaterialIndex] : null;
        }
    }

    /// <inheritdoc/>
    public override void DoDeath()
    {
        if (Renderer is not null && Renderer)
        {
            if (BrokenGlassMaterial is not null)
            {
                SetGlassMaterial(BrokenGlassMaterial);
            }
            else
            {
                Renderer.Enabled = false;
            }
        }

        if (ShardsParticles is not null && ShardsParticles)
        {
            ShardsParticles.GameObject.SetActive(true);
            ShardsParticles.Play();
        }

        PlayShardsSound();
    }

    /// <inheritdoc/>
    public override void RestoreObject()
    {
        base.RestoreObject();
        if (Renderer is not null && Renderer)
        {
            if (BrokenGlassMaterial is not null)
            {
                SetGlassMaterial(DefaultGlassMaterial);
            }
            else
            {
                Renderer.Enabled = true;
            }
        }

        if (ShardsParticles is not null && ShardsParticles)
        {
            ShardsParticles.GameObject.SetActive(false);
        }
    }

    protected bool HasGlassSlot => GlassMaterialIndex >= 0 && GlassMaterialIndex < Materials.Length;

    /// <summary>Puts <paramref name="material"/> in the glass slot and hands the renderer the material list.</summary>
    protected void SetGlassMaterial(Material? material)
    {
        if (Renderer is null || !HasGlassSlot)
        {
            return;
        }

        Materials[GlassMaterialIndex] = material;
        if (Materials.Length == 1)
        {
            // One slot: no array copy for the common lamp, which switches often.
            Renderer.SharedMaterial = material;
        }
        else
        {
            Renderer.SharedMaterials = Materials;
        }
    }

    partial void InitSound();

    partial void PlayShardsSound();
}
