using System;
using System.IO;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// "LEVEL 1000000", the highest level the stored progress reaches, spilled out of the level pill at either end.
    /// The label shrinks its letters to fit the pill, at every window shape, and stays large enough to read.
    /// </summary>
    public class LevelNumberSpilledOutOfItsPillTests : GameTest
    {
        public LevelNumberSpilledOutOfItsPillTests() : base(GameWorld.Bare) { }

        [Theory]
        [InlineData(443, 960)]
        [InlineData(540, 960)]
        [InlineData(1080, 2340)]
        [InlineData(960, 540)]
        public void HighestLevel_AtWindowSize_DrawnInsideItsPill(int w, int h)
        {
            string dir = ScratchPath("qa-levelpill");
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"StageIndex\": {\"t\": \"int\", \"v\": " + StoredProgress.MaxIndex + "}}");
            Open(GameWorld.WholeGame with { DataDirectory = dir });
            Screen.SetSize(w, h);
            Host.Steps(2);

            var level = Assert.Single(StageLevel.Levels);
            var label = level.text.Text();
            Assert.Equal("LEVEL 1000000", label.text);
            Rect pill = Player.ScreenRect(level.GetComponent<Image>());

            // The laid-out line, seen from the label's rectangle: inside the pill's straight part and its ends.
            var layout = label.Layout();
            Rect box = label.rectTransform.rect;
            float left = box.xMin + (box.width - layout.size.x) * 0.5f, right = left + layout.size.x;
            float scale = label.GetComponentInParent<Canvas>().rootCanvas.scaleFactor;
            Vector2 centre = Player.ScreenPoint(label);
            float drawnLeft = centre.x + left * scale, drawnRight = centre.x + right * scale;
            Assert.True(drawnLeft >= pill.xMin + pill.height * 0.25f && drawnRight <= pill.xMax - pill.height * 0.25f,
                $"text from {drawnLeft} to {drawnRight} in the pill {pill}");
            Assert.True(layout.fontSize < label.fontSize, "the long number is drawn smaller than the short one");
            Assert.True(layout.fontSize * scale >= 11f, $"drawn {layout.fontSize * scale} pixels tall");
            Assert.Equal(1, layout.lineCount);
        }
    }
}
