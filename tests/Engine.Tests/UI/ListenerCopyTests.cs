/*
 * Checks what happens to event listeners when a hierarchy is copied. Persistent listeners store a
 * target, a method name and perhaps an argument; in a copy, a target inside the hierarchy becomes
 * the copied object, while one outside stays the same. Listeners added at run time are not carried
 * over. The tests wire a button on an inactive template, instantiate it, invoke the copy's event
 * and look at which object was changed.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class ListenerCopyTests : UITest
    {
        /// <summary>
        /// The root is switched off and copies start the same way, which is why the searches for
        /// the button pass true to include inactive objects.
        /// </summary>
        static GameObject Template(out Button button, out Counter counter)
        {
            var root = new GameObject("Panel", typeof(RectTransform));
            root.SetActive(false);
            counter = root.AddComponent<Counter>();
            var child = new GameObject("Button", typeof(RectTransform));
            child.transform.SetParent(root.transform, false);
            child.AddComponent<Image>();
            button = child.AddComponent<Button>();
            return root;
        }

        [Fact]
        public void PersistentListener_InCopiedTemplate_TargetsTheCopy()
        {
            var template = Template(out var button, out var counter);
            button.onClick.AddPersistentListener(counter, nameof(Counter.Add), 2);
            // Adding 100 rather than 2 lets the final count show which of the two listeners ran.
            button.onClick.AddListener(() => counter.count += 100);

            var copy = Object.Instantiate(template);
            var copyButton = copy.GetComponentInChildren<Button>(true)!;
            var copyCounter = copy.GetComponent<Counter>()!;
            // Checked before invoking, so a wrong target shows up apart from a failing call.
            Assert.True(copyButton.onClick.GetPersistentTarget(0) == copyCounter);

            copyButton.onClick.Invoke();
            Assert.Equal(2, copyCounter.count);
            // Run-time listeners stay with the original; the original's target is untouched.
            Assert.Equal(0, counter.count);
            Assert.Equal(0, copyButton.onClick.runtimeListenerCount);
            button.onClick.Invoke();
            // The original still runs both of its listeners: 2 + 100.
            Assert.Equal(102, counter.count);
        }

        [Fact]
        public void PersistentListener_TargetOutsideTemplate_StaysPointed()
        {
            // This object is not under the template, so instantiating makes no counterpart that
            // the listener could move to.
            var outside = new GameObject("Outside").AddComponent<Counter>();
            var template = Template(out var button, out _);
            button.onClick.AddPersistentListener(outside, nameof(Counter.Say), "hi");
            var copy = Object.Instantiate(template);
            copy.GetComponentInChildren<Button>(true)!.onClick.Invoke();
            Assert.Equal("hi", outside.last);
        }

        [Fact]
        public void PersistentListener_TargetingGameObjectMethod_Works()
        {
            var template = Template(out var button, out _);
            // The target is the template's root object itself rather than a component, so the copy
            // has to map game objects as well.
            button.onClick.AddPersistentListener(template, nameof(GameObject.SetActive), true);
            var copy = Object.Instantiate(template);
            Assert.False(copy.activeSelf);
            // The event runs although the button is in an inactive hierarchy; the call is what
            // switches the copy on.
            copy.GetComponentInChildren<Button>(true)!.onClick.Invoke();
            Assert.True(copy.activeSelf);
            Assert.False(template.activeSelf);
        }

        [Fact]
        public void PersistentListener_UnknownMethod_LogsAndOtherListenersRun()
        {
            var template = Template(out var button, out var counter);
            // The bad entry comes first, so a count of 1 proves that the failed lookup neither
            // threw nor ended the loop over the listeners.
            button.onClick.AddPersistentListener(counter, "NoSuchMethod");
            button.onClick.AddPersistentListener(counter, nameof(Counter.Bump));
            button.onClick.Invoke();
            Assert.Equal(1, counter.count);
        }

        [Fact]
        public void ValueEvent_DynamicPersistentListener_ReceivesTheValue()
        {
            var counter = new GameObject("C").AddComponent<Counter>();
            var e = new InterfaceEvent<int>();
            // A dynamic listener stores no argument and passes on the invoked value, so 7 must
            // reach both kinds of listener.
            e.AddDynamicPersistentListener(counter, nameof(Counter.Add));
            int seen = 0;
            e.AddListener(v => seen = v);
            e.Invoke(7);
            Assert.Equal(7, counter.count);
            Assert.Equal(7, seen);
        }
    }
}
