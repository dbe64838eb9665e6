namespace Game.Behaviours
{
    /// <summary>Base of the on-screen pad: shown, hidden and put back at stage start.</summary>
    public abstract class JoypadBehaviourBase : RectTransformBehaviour
    {
        public virtual void Reset() { }

        public virtual void Active()
        {
            var go = _GameObject();
            if (go != null && !go.activeSelf) go.SetActive(true);
        }

        public virtual void Inactive()
        {
            var go = _GameObject();
            if (go != null && go.activeSelf) go.SetActive(false);
        }
    }
}
