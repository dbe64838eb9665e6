namespace Game.Behaviours
{
    /// <summary>Marks a graphic that must never turn gray.</summary>
    public class Ungrayscale : Behaviour
    {
    }
}
