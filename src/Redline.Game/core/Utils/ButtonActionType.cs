namespace Redline.Game.Core.Utils;

/// <summary>The gestures the click-and-swipe detector reports (its allowed set holds one bit per action).</summary>
public enum ButtonActionType
{
    Click = 0,
    SwipeLeft = 1,
    SwipeRight = 2,
    SwipeUp = 3,
    SwipeDown = 4,
    PointerUp = 5,
    Hold = 6,
}
