namespace Redline.Game.Services.Ads;

/// <summary>What may trigger an ad in the remote ad rules.</summary>
public enum TriggerType
{
    GameStart = 0,
    GameOver = 1,
}
