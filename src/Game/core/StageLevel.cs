using System.Collections.Generic;
using System.Globalization;
using Game.Behaviours;

namespace Game.Core
{
    /// <summary>The level label: "LEVEL n"; every live label is listed so a new stage can refresh them all.</summary>
    public class StageLevel : RectTransformBehaviour
    {
        public static readonly List<StageLevel> Levels = new();

        public TextBehaviour text;

        public override void OnCreate()
        {
            base.OnCreate();
            text = gameObject.GetComponentInChildren<TextBehaviour>();
            // The creation step may run twice (early accessor use); list the label once.
            if (!Levels.Contains(this)) Levels.Add(this);
        }

        public override void OnEnable() => Refresh();

        public override void OnDestroy() => Levels.Remove(this);

        public void Refresh()
        {
            Set("LEVEL " + GameBehaviour.GetCombineLevelNumber(false).ToString(CultureInfo.InvariantCulture));
        }

        public void Set(string s)
        {
            if (!CUtility.IsText(s) || text == null) return;
            text.Set(s);
        }

        internal static void ResetStatics() => Levels.Clear();
    }
}
