using System;

namespace Game.Core
{
    /// <summary>One posted callback waiting in the message queue.</summary>
    public class tagMessageQueue
    {
        public object wParam;
        public object lParam;
        public float delay;
        public Action<object, object> CallBack;
        public int skip;
        public bool unscaledDeltaTime;
    }
}
