using System;
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The settings view's option labels were dark letters with an outline of the same dark ink, which filled the
    /// letters in. Every outlined label the player opens there must stand out from its outline.
    /// </summary>
    public class SettingsLabelsReadableTests : GameTest
    {
        public SettingsLabelsReadableTests() : base(GameWorld.WholeGame) { }

        static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

        [Fact]
        public void SettingsView_OpenedWithTheSettingsTab_EveryOutlinedLabelDiffersFromItsOutline()
        {
            Host.RunSeconds(0.5f);
            var open = Engine.Object.FindObjectOfType<ConfigTabLink>();
            Assert.True(open != null);
            Player.Tap(open.GetComponent<MainTabBehaviour>());
            Player.RunUntil(() => Engine.Object.FindObjectOfType<ViewConfig>() != null, 120, "the settings view");
            Host.Steps(3);

            var view = Engine.Object.FindObjectOfType<ViewConfig>();
            int labels = 0;
            foreach (var text in view.GetComponentsInChildren<Text>())
            {
                labels++;
                var outline = text.GetComponent<Outline>();
                if (outline == null || !outline.enabled) continue;
                Assert.True(Distance(text.color, outline.effectColor) > 0.4f, $"'{text.text}' is drawn in the colour of its own outline");
            }
            Assert.True(labels >= 4);
        }
    }
}
