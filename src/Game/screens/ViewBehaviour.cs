using Game.Core;

namespace Game.Screens
{
    /// <summary>Base of every view.</summary>
    public class ViewBehaviour : InterfaceBehaviour
    {
    }
}
