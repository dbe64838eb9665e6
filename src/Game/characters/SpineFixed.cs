using Game.Behaviours;

namespace Game.Characters
{
    /// <summary>Marks a spine bone in a figure's scene data; it keeps its transform like every transform behaviour.</summary>
    public class SpineFixed : TransformBehaviour
    {
    }
}
