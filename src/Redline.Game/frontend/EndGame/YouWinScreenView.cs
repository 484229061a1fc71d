using Redline.Engine;

namespace Redline.Game.Frontend.EndGame;

/// <summary>The win screen "UIYouWonScreen": light beams turning behind the title, restart and home.</summary>
public class YouWinScreenView : EndGameScreenView
{
    /// <summary>Turn of the beams, degrees per second.</summary>
    public float rotationSpeed = 30f;

    public RectTransform? beamsImageRect;

    /// <summary>Turns the beams by <see cref="rotationSpeed"/> × <paramref name="timeDeltatime"/> degrees about the z axis.</summary>
    public void RotateBeams(float timeDeltatime)
    {
        if (beamsImageRect is null || !beamsImageRect)
        {
            return;
        }

        beamsImageRect.LocalRotation *= Quaternion.Euler(0f, 0f, rotationSpeed * timeDeltatime);
    }
}
