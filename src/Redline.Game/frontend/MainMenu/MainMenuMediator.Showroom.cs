using System.Collections;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Frontend.Garage;

namespace Redline.Game.Frontend.MainMenu;

public partial class MainMenuMediator
{
    /// <summary>The showroom stand: the holder view's current-bike holder, or none.</summary>
    public Transform? Stand
    {
        get
        {
            GarageBikesHolderView? view = BikesGarageModel?.GarageBikesHolderView;
            GameObject? holder = view ? view!.CurrentBikeHolder : null;
            return holder ? holder!.Transform : null;
        }
    }

    /// <summary>Turns the stand about the world vertical by the drag's horizontal movement (−0.2° per pixel) and holds it still for 5 s.</summary>
    public void DragHandler(PointerEventData pointer)
    {
        _rotationY = Quaternion.Euler(0f, pointer.Delta.X * DragDegreesPerPixel, 0f);
        Transform? stand = Stand;
        if (stand is not null)
        {
            stand.Rotation = _rotationY * stand.Rotation;
        }

        if (pointer.Delta.X != 0f)
        {
            _playerIsRotating = true;
            StartCoroutine(ResumeTurning());
        }
    }

    protected override void Update()
    {
        if (_playerIsRotating)
        {
            return;
        }

        Stand?.Rotate(0f, _rotationSpeed * Time.DeltaTime, 0f);
    }

    // Waits are never cancelled: the oldest one to end lets the stand turn again.
    private IEnumerator ResumeTurning()
    {
        yield return _delay;
        _playerIsRotating = false;
    }
}
