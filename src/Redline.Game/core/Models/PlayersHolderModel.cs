namespace Redline.Game.Core.Models;

/// <summary>The players of the run; only the main player is ever added.</summary>
public class PlayersHolderModel
{
    private readonly List<PlayerModel> players = new();
    private PlayerModel? mainPlayer;
    private PlayerModel? enemyPlayer;

    public List<PlayerModel> Players => players;

    /// <summary>The first player marked main, cached once found; null before one exists.</summary>
    public PlayerModel? MainPlayer => mainPlayer ??= FindPlayer(true);

    /// <summary>The first player not marked main, cached once found.</summary>
    public PlayerModel? EnemyPlayer => enemyPlayer ??= FindPlayer(false);

    /// <summary>The first player whose <see cref="PlayerModel.Main"/> equals <paramref name="isMainPlayer"/>, or null.</summary>
    public PlayerModel? FindPlayer(bool isMainPlayer)
    {
        for (var i = 0; i < players.Count; i++)
        {
            if (players[i].Main == isMainPlayer)
            {
                return players[i];
            }
        }

        return null;
    }

    /// <summary>Drops both caches and empties the list.</summary>
    public void Clear()
    {
        mainPlayer = null;
        enemyPlayer = null;
        players.Clear();
    }
}
