using System;
using System.Collections.Generic;
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A call queued with <see cref="CMessage.ON(Action{object, object}, float, int)"/> on a component that was
    /// destroyed, or whose object was, before the call came due still ran, on the dead. The queue must drop such
    /// a call once, with a line at info level, and run every call whose target still lives or that has none.
    /// </summary>
    public class MessageQueueCalledTheDeadTests : GameTest
    {
        public MessageQueueCalledTheDeadTests() : base(GameWorld.Queue) { }

        static readonly List<string> s_runs = new();

        public class Callee : Behaviour
        {
            public void Call(object w, object l) => s_runs.Add("component");
        }

        static void StaticCall(object w, object l) => s_runs.Add("static");

        [Theory]
        [InlineData("destroyed component", false)]
        [InlineData("destroyed object", false)]
        [InlineData("live component", true)]
        [InlineData("static", true)]
        [InlineData("closure", true)]
        public void CallComingDue_AfterItsTargetWent_IsDroppedOnceWithoutRunning(string target, bool runs)
        {
            s_runs.Clear();
            var lines = new List<(LogLevel level, string text)>();
            Log.Listener = (level, text) => lines.Add((level, text));
            try
            {
                var callee = new GameObject("Callee").AddComponent<Callee>();
                string expected = target switch { "static" => "static", "closure" => "closure", _ => "component" };
                Action<object, object> call = target switch
                {
                    "static" => StaticCall,
                    "closure" => (w, l) => s_runs.Add(expected),
                    _ => callee.Call,
                };
                CMessage.ON(call, 0.5f, 0);
                if (target == "destroyed component") Object.Destroy(callee);
                if (target == "destroyed object") Object.Destroy(callee.gameObject);
                Host.Step();   // the destruction lands at the end of this frame, long before the call is due
                Assert.True(CMessage.Is(call, null, null));

                Host.RunSeconds(1f);

                Assert.Equal(runs ? new[] { expected } : Array.Empty<string>(), s_runs.ToArray());
                Assert.False(CMessage.Is(call, null, null));
                Assert.Empty(Queue.Messages);
                var dropped = lines.FindAll(l => l.text.Contains("dropped"));
                Assert.Equal(runs ? 0 : 1, dropped.Count);
                if (!runs)
                {
                    Assert.Equal(LogLevel.Info, dropped[0].level);
                    Assert.Contains(nameof(Callee.Call), dropped[0].text);
                }
            }
            finally { Log.Listener = null; }
        }

        [Fact]
        public void DeadCall_AheadOfALiveOne_DoesNotHoldItUp()
        {
            s_runs.Clear();
            Log.Listener = (level, text) => { };
            try
            {
                var dead = new GameObject("Dead").AddComponent<Callee>();
                CMessage.ON(dead.Call, 0.2f, 0);
                CMessage.ON(StaticCall, 0.2f, 0);
                Object.Destroy(dead.gameObject);
                Host.RunSeconds(0.5f);
                Assert.Equal(new[] { "static" }, s_runs.ToArray());
                Assert.Empty(Queue.Messages);
            }
            finally { Log.Listener = null; }
        }
    }
}
