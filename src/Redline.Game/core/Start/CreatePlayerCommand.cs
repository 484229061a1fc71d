/*
 * Builds a non-main player with an empty Level; the derived command sets totals and adds it to the
 * holder.
 */
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Core.Start;

public abstract class CreatePlayerCommand : BaseCommand
{
    [Inject]
    public GameSettingsModel Settings { get; set; } = null!;

    public PlayerModel CreatePlayer(string name) => new() { Name = name, Main = false };
}
