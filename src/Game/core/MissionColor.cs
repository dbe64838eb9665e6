/*
 * Colours are 0 to 3, so END equals their count.
 */
namespace Game.Core
{
    public enum MissionColor
    {
        NOTHING = -1,
        BLUE = 0,
        RED = 1,
        YELLOW = 2,
        GREEN = 3,
        END = 4,
    }
}
