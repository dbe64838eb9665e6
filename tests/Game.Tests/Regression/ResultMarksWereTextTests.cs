using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The clear view's stars were three text asterisks and the failed view's face the text "X _ X". Each mark is a
    /// picture now: filled stars in the clear view's gold, a round face in the failed view's red, shapes with clear
    /// corners rather than letters.
    /// </summary>
    public class ResultMarksWereTextTests : GameTest
    {
        public ResultMarksWereTextTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        static readonly Color Gold = new(1f, 0.82f, 0.16f, 1f);
        static readonly Color Red = new(0.93f, 0.24f, 0.26f, 1f);

        static float Distance(Color a, Color b) => System.MathF.Abs(a.r - b.r) + System.MathF.Abs(a.g - b.g) + System.MathF.Abs(a.b - b.b);

        /// <summary>Clears the challenge stage by its bead drag, or fails the oval track by a crash, and waits for the result view.</summary>
        GameObject Show(string path)
        {
            Host.RunSeconds(0.5f);
            if (path == "Clear") StageEnding.DragBeadsToTheGoal(Host, Player);
            else
            {
                Open(GameWorld.WholeGameAt(StageEnding.CrashStage));
                StageEnding.CrashTwoCars(Host, Player);
            }
            Player.RunUntil(() => (path == "Clear" ? (ViewBehaviour)ViewClear.Get() : ViewFailed.Get()) != null, 240, "the " + path + " view");
            return (path == "Clear" ? (ViewBehaviour)ViewClear.Get() : ViewFailed.Get()).gameObject;
        }

        [Theory]
        [InlineData("Clear", "Star", 3)]
        [InlineData("Failed", "Face", 1)]
        public void ResultView_Marks_ArePicturesInTheViewsColour(string path, string mark, int count)
        {
            var view = Show(path);
            Host.Step();
            foreach (var text in view.GetComponentsInChildren<Text>())
                Assert.True(text.text.Trim().Trim('*', '_', 'X', ' ').Length > 0, $"'{text.text}' is a mark drawn in letters");

            int marks = 0;
            foreach (var image in view.GetComponentsInChildren<Image>())
            {
                if (!image.name.StartsWith(mark, System.StringComparison.Ordinal)) continue;
                marks++;
                Assert.True(image.sprite != null, image.name + " has a picture");
                var texture = image.sprite.texture;
                Color middle = texture.GetPixelBilinear(0.5f, 0.5f);
                Assert.True(middle.a > 0.99f, $"{image.name} is filled in its middle");
                Assert.True(Distance(middle, path == "Clear" ? Gold : Red) < 0.25f, $"{image.name} is {middle} in its middle");
                foreach (var (u, v) in new[] { (0.02f, 0.02f), (0.98f, 0.02f), (0.02f, 0.98f), (0.98f, 0.98f) })
                    Assert.True(texture.GetPixelBilinear(u, v).a < 0.01f, $"{image.name} is a shape, clear at its corner ({u}, {v})");
            }
            Assert.Equal(count, marks);
        }
    }
}
