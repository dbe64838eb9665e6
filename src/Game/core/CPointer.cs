using Engine.UI;
using Game.Sound;

namespace Game.Core
{
    /// <summary>One record per finger (0-9) or mouse button (0-2), shared by every route that reports pointers.</summary>
    public static class CPointer
    {
        public const int Count = 10;

        public static TouchPoint[] pointers;

        public static TouchPoint Get(int id)
        {
            if (id < 0 || pointers == null || id >= pointers.Length) return null;
            return pointers[id];
        }

        public static TouchPoint Get(PointerEventData data)
        {
            if (data == null) return null;
            int id = data.pointerId;
            // The event system gives mouse pointers negative ids; the button number picks the record.
            if (id < 0) id = (int)data.button;
            return Get(id);
        }

        internal static void Build()
        {
            pointers = new TouchPoint[Count];
            for (int i = 0; i < Count; i++) pointers[i] = new TouchPoint { index = i };
        }

        internal static void ResetStatics() => pointers = null;
    }
}
