using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// The drag indicator's switch: <see cref="ON"/> keeps the anchor point (screen pixels) and shows the
    /// indicator's object, <see cref="OFF"/> hides it.
    /// </summary>
    public class DragCircleBehaviour : RectTransformBehaviour
    {
        public static DragCircleBehaviour instance;

        [System.NonSerialized] internal Vector2 m_anchor;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public void ON(float x, float y)
        {
            m_anchor = new Vector2(x, y);
            CUtility.Active(_GameObject());
        }

        public void OFF() => CUtility.Inactive(_GameObject());

        internal static void ResetStatics() => instance = null;
    }
}
