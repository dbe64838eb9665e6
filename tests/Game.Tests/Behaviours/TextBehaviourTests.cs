/*
 * Checks which text component receives a value from TextBehaviour, and how its object overload
 * treats null and numbers. The plain text sits on the behaviour's own object and the rich one on a
 * child, so the rich case also needs a search below that object.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>Text written through the text behaviour onto a plain or a rich text.</summary>
    public class TextBehaviourTests : GameTest
    {
        public TextBehaviourTests() : base(GameWorld.Empty) { }

        [Theory]
        [InlineData(true, false, "12", "12", "")]
        [InlineData(false, true, "12", "", "12")]
        [InlineData(true, true, "12", "12", "old")]   // the plain text wins
        [InlineData(false, false, "12", "", "")]
        public void TextBehaviourSet_WritesThePlainTextFirst(bool plain, bool rich, string value, string plainAfter, string richAfter)
        {
            var go = new GameObject("Text", typeof(RectTransform));
            var p = plain ? go.AddComponent<Text>() : null;
            var child = new GameObject("Rich", typeof(RectTransform));
            child.transform.SetParent(go.transform, false);
            var r = rich ? child.AddComponent<RichText>() : null;
            // A known start value shows whether the rich text was written or left alone when a
            // plain text is also present.
            if (r != null) r.text = "old";
            var t = go.AddComponent<TextBehaviour>();
            // In the row with neither component there is nothing to read back; the call only has
            // to return without throwing.
            t.Set(value);
            if (p != null) Assert.Equal(plainAfter, p.text);
            if (r != null) Assert.Equal(richAfter == "" ? value : richAfter, r.text);
        }

        [Fact]
        public void TextBehaviourSetObject_NullDoesNothingAndANumberWritesItsDigits()
        {
            var go = new GameObject("Text", typeof(RectTransform));
            var p = go.AddComponent<Text>();
            p.text = "keep";
            var t = go.AddComponent<TextBehaviour>();
            // The cast fixes the argument's static type as object, so overload choice cannot fall
            // to a string parameter.
            t.Set((object)null);
            Assert.Equal("keep", p.text);
            t.Set((object)7);
            Assert.Equal("7", p.text);
        }
    }
}
