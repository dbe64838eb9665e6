/*
 * The test steps a joypad through idle, pressed and released frames while a log listener gathers
 * its lines, then checks their text, number and level.
 */
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Tests.Behaviours;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>The joypad wrote its value to the log on every frame, idle ones included: the line stays, at debug level.</summary>
    public class JoypadValueFloodedTheLogTests : JoypadTest
    {
        [Fact]
        public void IdleAndHeldFrames_WriteTheValueAtDebugLevelOnly()
        {
            OpenPad<JoypadBehaviour>();
            var lines = new List<(LogLevel level, string text)>();
            Log.Listener = (level, text) => { if (text.Contains("Pad JoypadBehaviour]")) lines.Add((level, text)); };
            try
            {
                Host.Steps(5);
                Player.Press(PadCentre + new Vector2(50f, 0f) * PixelsPerUnit);
                Player.Release(PadCentre);
            }
            finally
            {
                Log.Listener = null;
            }
            Assert.Contains(lines, l => l.text.EndsWith("] 0, 0", System.StringComparison.Ordinal));
            // Five idle steps and at least one frame each for press and release give 7 lines, so a
            // pad that logged only changes would fail.
            Assert.True(lines.Count >= 7, string.Join("\n", lines.ConvertAll(l => l.text)));
            Assert.All(lines, l => Assert.Equal(LogLevel.Debug, l.level));
            // Debug ranks under the minimum level, yet the listener still received these lines.
            Assert.True(LogLevel.Debug < Log.MinimumLevel);
            Assert.True(lines.Exists(l => l.text.Contains("] 0.5")), string.Join("\n", lines.ConvertAll(l => l.text)));
        }
    }
}
