using Engine.UI;

namespace Game.Core
{
    /// <summary>The input gate, closed while a stage scene loads, and the over-interface test.</summary>
    public static class CInput
    {
        public static bool isEnabled = true;

        public static bool IsOverUI
        {
            get
            {
                var es = EventSystem.current;
                if (es == null) return false;
                if (es.IsPointerOverGameObject()) return true;
                return es.currentSelectedGameObject != null;
            }
        }

        internal static void ResetStatics() => isEnabled = true;
    }
}
