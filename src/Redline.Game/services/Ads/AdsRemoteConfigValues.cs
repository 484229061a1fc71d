namespace Redline.Game.Services.Ads;

/// <summary>The remote ad rules. Kept as a record only: nothing fills or reads it.</summary>
[Serializable]
public sealed class AdsRemoteConfigValues
{
    public List<AdInfoContainer> adInfoContainers = new();

    public List<AdInfoContainer> AdInfoContainers => adInfoContainers;
}
