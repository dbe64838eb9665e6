/*
 * Counts filled insert points against the number the scene asks for and shows both as text.
 * Initialize must run once the points exist, as it sums their nCount; each ON then adds one, and
 * reaching the total queues funcClear, which clears the stage.
 */
using System.Globalization;
using Game.Core;
using Game.Stages.Puzzles;

namespace Game.Behaviours
{
    /// <summary>The "count/total" progress counter of the insert-point stages; asks the stage to clear a second after the last one.</summary>
    public class CounterBehaviour : RectTransformBehaviour
    {
        public static CounterBehaviour instance;

        public TextBehaviour text;
        public int count;
        public int total;

        public static CounterBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            text = gameObject.GetComponentInChildren<TextBehaviour>();
        }

        public virtual void Initialize()
        {
            count = 0;
            total = 0;
            // Two points with nCount 2 and 1 give "0/3". Points on inactive objects are not found
            // and do not count.
            foreach (var point in FindObjectsOfType<InsertPointBehaviour>())
                if (point != null) total += point.nCount;
            Refresh();
        }

        /// <summary>
        /// Adds one per call, whatever value is passed.
        /// </summary>
        public void ON(int value)
        {
            count += 1;
            Refresh();
            if (count >= total && StageBehaviour.Get() != null)
                CMessage.ON(funcClear, 1f, 0);
        }

        void Refresh()
        {
            if (text == null) return;
            text.Set(count.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture));
        }

        void funcClear(object wParam, object lParam)
        {
            var stage = StageBehaviour.Get();
            // Checked again because Initialize may have reset the counter, or the stage may have
            // gone, during the delay.
            if (count >= total && stage != null) stage.Clear(1f);
        }

        internal static void ResetStatics() => instance = null;
    }
}
