using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.RaceSelect;

/// <summary>The race-type screen "CanvasRaceType": the purse, the race-type buttons, play and back.</summary>
public class RaceTypeScreenView : BaseView
{
    public UIText? coinsTxt;
    public Button[] raceTypeBtns = Array.Empty<Button>();
    public Button? playBtn;
    public Button? backBtn;

    public UIText? CoinsTxt => coinsTxt;

    public Button[] RaceTypeBtns => raceTypeBtns;

    public Button? PlayBtn => playBtn;

    public Button? BackBtn => backBtn;
}
