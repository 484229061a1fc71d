using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.RaceSelect;

/// <summary>The map selection "CanvasSelectMap": the purse, the map cards in display order, play and back.</summary>
public class SelectMapScreenView : BaseView
{
    public UIText? coinsTxt;
    public RaceMapView[] raceMaps = Array.Empty<RaceMapView>();
    public Button? playBtn;
    public Button? backBtn;

    public RaceMapView[] RaceMaps => raceMaps;

    public Button? PlayBtn => playBtn;

    public Button? BackBtn => backBtn;

    public UIText? CoinsTxt => coinsTxt;
}
