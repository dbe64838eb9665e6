namespace Game.Characters
{
    /// <summary>The hips joint of a figure, which the humanoid finds when it is created.</summary>
    public class HipsBehaviour : JointBehaviour
    {
    }
}
