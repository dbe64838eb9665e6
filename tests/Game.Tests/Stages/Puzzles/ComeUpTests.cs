/*
 * Follows a ComeUp popup, a world-space canvas with one Text child, from creation until it
 * destroys itself. Make builds it and sets its speed before any frame runs; the tests then step
 * the host and read the label's alpha and the popup's height. At speed 0.5 the label is
 * transparent after 1 s and the object is gone after the frame that follows 2 s, while speed 0
 * switches off both fade and removal.
 */
using Engine;
using Engine.UI;
using Game.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    public class ComeUpTests : GameTest
    {
        ComeUp m_popup = null!;
        Text m_label = null!;

        public ComeUpTests() : base(GameWorld.Bare) { }

        void Make(float speed = 0.5f)
        {
            var go = new GameObject("Popup", typeof(RectTransform));
            go.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
            var word = new GameObject("Word", typeof(RectTransform));
            word.transform.SetParent(go.transform, false);
            m_label = word.AddComponent<Text>();
            // The starting alpha of 0.4 lets a test tell an alpha that is overwritten from one
            // that is multiplied.
            m_label.color = new Color(1f, 0.5f, 0f, 0.4f);
            m_popup = go.AddComponent<ComeUp>();
            m_popup.fSpeed = speed;
        }

        [Fact]
        public void Defaults_At60fps_FadeOutBy1s_RiseAbout067_AndAskToGoOnThe121stFrame()
        {
            Make();
            Host.FrameSeconds = 1f / 60f;
            Host.Step();
            Assert.Equal(1f, m_label.color.r);
            Assert.True(m_label.color.a > 0.99f, "the alpha is replaced, not scaled: " + m_label.color.a);
            // Makes 59 frames in all, one short of a full second, so a trace of alpha must remain.
            Host.Steps(58);
            Assert.True(m_label.color.a > 0f);
            Host.Step();
            // Sixty additions of 1/60 need not give exactly 1, hence the tolerance instead of
            // zero.
            Assert.True(m_label.color.a < 1e-5f, "alpha at 1 s: " + m_label.color.a);
            Host.Steps(60);
            // After 120 frames, 2 s, the popup still exists; the next frame removes it.
            Assert.True(m_popup != null);
            Host.Step();
            Assert.True(m_popup == null);
        }

        [Fact]
        public void Rise_At60fps_IsAbout067()
        {
            Make();
            float y0 = m_popup.transform.position.y, y = y0;
            for (int i = 0; i < 121; i++)
            {
                Host.Step(1f / 60f);
                // The height is kept from the last frame in which the popup lived, since its
                // transform cannot be read once it is destroyed.
                if (m_popup != null) y = m_popup.transform.position.y;
            }
            Assert.InRange(y - y0, 0.66f, 0.68f);
        }

        [Fact]
        public void SpeedZero_RisesSteadily_StaysOpaque_NeverGoes()
        {
            Make(speed: 0f);
            float y0 = m_popup.transform.position.y;
            Host.FrameSeconds = 0.1f;
            Host.RunSeconds(3f);
            Assert.True(m_popup != null);
            Assert.Equal(1f, m_label.color.a);
            // With no slowing the rise is one unit per second, so 3 s give 3.
            Assert.Equal(3f, m_popup.transform.position.y - y0, 2);
        }
    }
}
