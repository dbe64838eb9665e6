using System;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>Raised by a collision detector once per collider found, with the collider's object.</summary>
    [Serializable]
    public class DetectEvent : InterfaceEvent<GameObject> { }
}
