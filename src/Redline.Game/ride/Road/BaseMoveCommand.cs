using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Ride.Road;

/// <summary>Base of the road and terrain placement commands: moves scene pieces and logs each move.</summary>
public abstract class BaseMoveCommand : BaseCommand
{
    [Inject]
    public InGameSceneModel InGameSceneModel { get; set; } = null!;

    /// <summary>Puts <paramref name="from"/> at the world position <paramref name="offset"/> (absolute, despite the name).</summary>
    public void SetPositionByOffset(Transform? from, Vector3 offset)
    {
        if (from is null || !from)
        {
            return;
        }

        LogMove(from, offset);
        from.Position = offset;
    }

    /// <summary>Moves <paramref name="from"/> by <paramref name="offset"/> from where it is.</summary>
    public void SetPositionByOffsetTerrain(Transform? from, Vector3 offset)
    {
        if (from is null || !from)
        {
            return;
        }

        LogMove(from, offset);
        from.Position += offset;
    }

    /// <summary>Sets the x of <paramref name="from"/> to the x of <paramref name="to"/>, keeping y and z.</summary>
    public void SetPosition(Transform? from, Transform? to)
    {
        if (from is null || !from || to is null || !to)
        {
            return;
        }

        Vector3 position = from.Position;
        position.X = to.Position.X;
        from.Position = position;
    }

    private static void LogMove(Transform from, Vector3 offset)
    {
        Span<char> line = stackalloc char[256];
        if (line.TryWrite($"{from.GameObject.Name} {from.Position} {offset}", out int written))
        {
            Debug.LogChars(line[..written]);
        }
        else
        {
            Debug.Log(from.GameObject.Name + " " + from.Position + " " + offset);
        }
    }
}
