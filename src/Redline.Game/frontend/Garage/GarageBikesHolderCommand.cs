using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Frontend.Garage.Data;

namespace Redline.Game.Frontend.Garage;

/// <summary>
/// First command of the garage start: creates the scene's bike holder view when there is no live one, makes the
/// stored bike list (or the shipped one) the list in use, and hands the view to <see cref="BikesGarageModel"/>.
/// </summary>
public class GarageBikesHolderCommand : BaseCommand
{
    private GarageBikesHolderView? _garageBikesHolderView;

    [Inject]
    public BikesGarageModel BikesGarageModel { get; set; } = null!;

    public override void Execute()
    {
        if (_garageBikesHolderView is null || !_garageBikesHolderView)
        {
            _garageBikesHolderView = CreateView();
            if (_garageBikesHolderView is null)
            {
                return;
            }
        }

        GarageBikesHolder? holder = _garageBikesHolderView.GarageBikesHolder;
        if (holder is null)
        {
            LogError("The bike holder view has no bike data asset");
        }
        else
        {
            // The stored list when there is one; a damaged one falls back to the shipped list (logged there).
            GarageBikesDataModel list = GarageBikesStorage.Load(holder.DefaultGarageBikesDataModel);
            holder.SetGarageBikesDataModel(list);
        }

        _garageBikesHolderView.GameObject.SetActive(true);
        BikesGarageModel.GarageBikesHolderView = _garageBikesHolderView;
    }

    private GarageBikesHolderView? CreateView()
    {
        GameObject? template = Resources.Load<GameObject>(GarageBikesHolderView.TemplatePath);
        if (template is null)
        {
            LogError("No garage bike holder template at " + GarageBikesHolderView.TemplatePath);
            return null;
        }

        GameObject copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        GarageBikesHolderView? view = copy.GetComponent<GarageBikesHolderView>();
        if (view is null)
        {
            LogError("The garage bike holder template has no GarageBikesHolderView");
        }

        return view;
    }
}
