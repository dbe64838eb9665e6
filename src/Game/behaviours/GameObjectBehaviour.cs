namespace Game.Behaviours
{
    /// <summary>Keeps the component's own scene object; the accessor works before the engine's creation step.</summary>
    public abstract class GameObjectBehaviour : Behaviour
    {
        // Not a designer field: a copy of a live object must run its own creation step.
        [System.NonSerialized] public GameObject cachedObject;

        /// <summary>Creation step; derived steps call their base first and must tolerate a second run.</summary>
        public override void OnCreate()
        {
            if (cachedObject == null) cachedObject = gameObject;
        }

        public GameObject _GameObject()
        {
            if (cachedObject == null) OnCreate();
            return cachedObject;
        }
    }
}
