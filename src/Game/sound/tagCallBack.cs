/*
 * Keeps a callback together with its two arguments so that it can be run later, once or repeatedly
 * depending on the flag given to Invoke.
 */
using System;

namespace Game.Sound
{
    /// <summary>One deferred call: a two-value callback and the two values to hand it.</summary>
    public class tagCallBack
    {
        public Action<object, object> CallBack;
        public object wParam;
        public object lParam;

        public tagCallBack() { }

        public tagCallBack(Action<object, object> CallBack, object wParam, object lParam)
        {
            Set(CallBack, wParam, lParam);
        }

        public void Set(Action<object, object> CallBack, object wParam, object lParam)
        {
            // A null callback leaves the stored call and its values untouched; Invoke(true) is
            // what empties the object.
            if (CallBack == null) return;
            this.CallBack = CallBack;
            this.wParam = wParam;
            this.lParam = lParam;
        }

        public bool IsSet() => CallBack != null;

        public void Invoke(bool clear)
        {
            if (CallBack == null) return;
            CallBack(wParam, lParam);
            // Clearing comes after the callback returns, so a Set made on this object from inside
            // the callback is wiped as well.
            if (!clear) return;
            CallBack = null;
            wParam = null;
            lParam = null;
        }

        public override string ToString() =>
            Text(CallBack) + "( " + Text(wParam) + ", " + Text(lParam) + ")";

        static string Text(object value) => value == null ? "" : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }
}
