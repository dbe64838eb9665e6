namespace Game.Core
{
    /// <summary>Base of a phase: its state lives exactly as long as the phase.</summary>
    public class PhaseBehaviour : FrameworkBehaviour
    {
        public virtual void Close() { }
    }
}
