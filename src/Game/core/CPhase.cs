/*
 * Swaps phase components on one object: ON closes and destroys the current phase before it adds
 * the next, while a null type returns early and leaves the current phase running.
 */
using System;

namespace Game.Core
{
    /// <summary>Keeps at most one current phase component on its own object.</summary>
    public class CPhase : FrameworkBehaviour
    {
        public PhaseBehaviour current;

        public PhaseBehaviour ON(Type phase)
        {
            if (phase == null) return null;
            if (current != null) Reset();
            var component = gameObject.AddComponent(phase);
            current = component as PhaseBehaviour;
            return current;
        }

        public void Reset()
        {
            if (current == null) return;
            current.Close();
            Object.Destroy(current);
            current = null;
        }
    }
}
