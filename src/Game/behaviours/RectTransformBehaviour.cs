namespace Game.Behaviours
{
    /// <summary>Keeps the interface rectangle of its object; stays empty on an ordinary transform.</summary>
    public abstract class RectTransformBehaviour : GameObjectBehaviour
    {
        // Not a designer field: a copy of a live object must run its own creation step.
        [System.NonSerialized] public RectTransform cachedTransform;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            cachedTransform = transform as RectTransform;
        }

        public RectTransform Transform()
        {
            if (cachedTransform == null) OnCreate();
            return cachedTransform;
        }
    }
}
