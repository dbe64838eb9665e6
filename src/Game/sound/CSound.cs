using Game.Core;

namespace Game.Sound
{
    /// <summary>The application's sound component; the application object keeps it as <c>Sound</c>.</summary>
    public class CSound : FrameworkBehaviour
    {
    }
}
