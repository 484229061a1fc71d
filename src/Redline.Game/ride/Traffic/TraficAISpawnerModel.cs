using Redline.Engine;

namespace Redline.Game.Ride.Traffic;

/// <summary>The container under which every traffic car of a ride scene is made.</summary>
[Serializable]
public class TraficAISpawnerModel
{
    public Transform? parent;

    public Transform? Parent => parent;
}
