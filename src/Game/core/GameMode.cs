/*
 * Game modes; GameBehaviour starts in, and resets to, NOTHING.
 */
namespace Game.Core
{
    public enum GameMode
    {
        NOTHING = 0,
        CHALLENGE = 1,
        END = 2,
    }
}
