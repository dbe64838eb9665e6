namespace Game.Core
{
    /// <summary>Who holds a pointer, and where and when it was taken.</summary>
    public class tagPointerCapture
    {
        public object owner;
        public Vector2 position;
        public Vector2 startPosition;
        public float distance;
        public float captureTime;

        public void Capture(object owner, Vector2 position)
        {
            if (IsNone(owner)) return;
            this.owner = owner;
            this.position = position;
            captureTime = Time.time;
        }

        // Kept false on purpose: callers always go on to their own tests.
        public bool IsLocked() => false;

        public bool IsCapturedBy(object owner)
        {
            if (IsNone(owner) || IsNone(this.owner)) return false;
            return ReferenceEquals(this.owner, owner);
        }

        public virtual void Release()
        {
            owner = null;
        }

        /// <summary>None, or an engine object that is already destroyed.</summary>
        internal static bool IsNone(object o)
        {
            if (o == null) return true;
            if (o is Object eo) return !eo;
            return false;
        }
    }
}
