namespace Redline.Game.Services.Ads;

/// <summary>One remote ad rule: which ad, on which trigger, after how many triggers. Kept as a record only.</summary>
[Serializable]
public sealed class AdInfoContainer
{
    public AdType adType;
    public TriggerType triggerType;
    public int triggersCountToActivate;

    public AdType AdType => adType;

    public TriggerType TriggerType => triggerType;

    public int TriggersCountToActivate => triggersCountToActivate;
}
