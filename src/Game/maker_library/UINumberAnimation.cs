using System.Collections;
using System.Globalization;
using System.Text;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Shows a whole number in a screen text between an optional prefix and postfix, and counts it from its
    /// present value to a new one so that an amount rolls up instead of jumping.
    /// </summary>
    public class UINumberAnimation : Behaviour
    {
        /// <summary>Count in real time when set, game time when clear; the delay is always game time.</summary>
        public bool useRealTime = true;
        /// <summary>Seconds of a count.</summary>
        public float animTime = 0.2f;
        /// <summary>Seconds of game time before counting; exactly 0 means none.</summary>
        public float delayTime;

        protected Text text;
        StringBuilder stringBuilder;
        public string prefix;
        public string postfix;
        public int number;
        Routine animateRoutine;

        public override void OnCreate()
        {
            text = GetComponent<Text>();
            stringBuilder = new StringBuilder();
            if (text == null) Log.Warning("UINumberAnimation: the object has no text; the number is not shown or counted.", this);
        }

        /// <summary>The number shown; during a count, the count's present value.</summary>
        public int Number => number;

        /// <summary>Stops a count in progress and shows <paramref name="number"/> between the two texts now.</summary>
        public void Init(int number, string prefix, string postfix)
        {
            StopAllRoutines();
            this.number = number;
            this.prefix = prefix;
            this.postfix = postfix;
            UpdateText();
        }

        void UpdateText()
        {
            if (text == null || !gameObject.activeInHierarchy) return;
            stringBuilder ??= new StringBuilder();
            stringBuilder.Clear();
            if (prefix != null) stringBuilder.Append(prefix);
            stringBuilder.Append(number.ToString(CultureInfo.InvariantCulture));
            if (postfix != null) stringBuilder.Append(postfix);
            text.text = stringBuilder.ToString();
        }

        /// <summary>Switches the text's automatic font-size fitting on or off.</summary>
        public void SetBestFit(bool value)
        {
            if (text != null) text.resizeTextForBestFit = value;
        }

        /// <summary>Counts from the present number to <paramref name="toNumber"/>; the first step runs now. On an inactive object nothing runs.</summary>
        public void StartAnimation(int toNumber)
        {
            if (text == null) return;
            this.SafeStartRoutine(ref animateRoutine, AnimateRoutine(toNumber));
        }

        IEnumerator AnimateRoutine(int toNumber)
        {
            float curTime = 0f;
            float fromNumber = number;
            if (delayTime != 0f) yield return TimeExtensions.WaitForSeconds(delayTime);
            while (true)
            {
                if (curTime >= animTime)
                {
                    number = toNumber;
                    UpdateText();
                    yield break;
                }
                float c = Mathf.Clamp01(curTime / animTime);
                number = (int)(fromNumber + c * ((float)toNumber - fromNumber));
                UpdateText();
                yield return null;
                curTime += useRealTime ? Time.unscaledDeltaTime : Time.deltaTime;
            }
        }
    }
}
