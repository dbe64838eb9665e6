using Game.Core;

namespace Game.Behaviours
{
    /// <summary>A trail the scene shows and hides by call: its own object switched on and off.</summary>
    public class TrailBehaviour : TransformBehaviour
    {
        /// <summary>Shows the object at once, settling an activation still waiting on it first.</summary>
        public void Active() => CUtility.Active(_GameObject());

        public void Inactive() => CUtility.Inactive(_GameObject());

        public void funcInactive(object first, object second) => Inactive();
    }
}
