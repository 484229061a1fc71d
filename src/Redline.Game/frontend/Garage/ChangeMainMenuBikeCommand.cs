/*
 * Replaces the showroom bike by destroying the kept one, checking the holder view and the selected
 * index, then instantiating the template under CurrentBikeHolder. The copy goes into
 * BikesGarageModel, where the next run finds it to destroy.
 */
using Redline.Engine;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.Garage;

/// <summary>Puts a fresh copy of the selected bike's showroom template on the main menu's stand.</summary>
public class ChangeMainMenuBikeCommand : BaseCommand
{
    private const float ShowroomScale = 2.5f;

    private int _selectedBikeIndex;

    [Inject]
    public BikesGarageModel BikesGarageModel { get; set; } = null!;

    public override void Execute()
    {
        // Comes before the checks, so when one of them fails the old bike is gone and no new one
        // replaces it.
        BikesGarageModel.ClearSelectedBikeModel();

        GarageBikesHolderView? view = BikesGarageModel.GarageBikesHolderView;
        if (view is null || !view || view.CurrentBikeHolder is null || view.GarageBikesHolder is null)
        {
            LogError("No garage bike holder view to place the showroom bike on");
            return;
        }

        GameObject[] templates = view.GarageBikesHolder.GarageBikeModels;
        _selectedBikeIndex = BikesGarageModel.SelectedBikeIndex;
        // As uint a negative index becomes huge (-1 is 4294967295), so one comparison covers both
        // ends.
        if ((uint)_selectedBikeIndex >= (uint)templates.Length || templates[_selectedBikeIndex] is null)
        {
            LogError("No showroom template for bike " + _selectedBikeIndex);
            return;
        }

        GameObject copy = EngineObject.Instantiate(
            templates[_selectedBikeIndex], Vector3.Zero, Quaternion.Euler(0f, -90f, 0f), view.CurrentBikeHolder.Transform);
        copy.Transform.LocalScale = new Vector3(ShowroomScale, ShowroomScale, ShowroomScale);
        BikesGarageModel.SetSelectedBikeModel(copy);
    }
}
