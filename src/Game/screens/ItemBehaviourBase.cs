namespace Game.Screens
{
    /// <summary>A plain button kind.</summary>
    public class ItemBehaviourBase : ButtonBehaviour
    {
    }
}
