using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Frontend.BikeSetup;

/// <summary>One row of the bike-setup panel: the value's name and its text field. It has no behaviour.</summary>
public class BikeParamView : MonoBehaviour
{
    public UIText? paramName;
    public InputField? inputParam;
}
