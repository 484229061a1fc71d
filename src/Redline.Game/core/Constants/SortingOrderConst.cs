/*
 * Ranks screens by integer: the named screens fill 2 to 6 without a gap, and DEBUG is one above
 * OFFSET_PRELOADER.
 */
namespace Redline.Game.Core.Constants;

/// <summary>Screen sorting orders.</summary>
public static class SortingOrderConst
{
    public const int OFFSET_POPUP = 1;
    public const int MAIN_MENU = 2;
    public const int GARAGE = 3;
    public const int SETTINGS = 4;
    public const int RACE_TYPE = 5;
    public const int SELECT_MAP = 6;
    public const int OFFSET_PRELOADER = 100;
    public const int DEBUG = 101;
}
