/*
 * Flashes a parent and child cube while no whiteout shader is assigned and checks their shaders
 * after each frame. The two cubes start with different shaders, so a flash that gave both the same
 * one would be noticed. Once the flash has switched itself off, the test reads the log and then
 * tries the restore separately.
 */
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// Without a shader named "Custom/Whiteout" the flash gave every material no shader at all, so a flashed
    /// object lost its look. The flash must then change nothing, say so in one log line, and restore as usual.
    /// </summary>
    public class WhiteoutShaderMissingTests : GameTest
    {
        public WhiteoutShaderMissingTests() : base(GameWorld.Bare) { }

        static MeshRenderer Cube(string name, Transform parent, string shader)
        {
            var go = Primitives.CreatePrimitive(PrimitiveType.Cube);
            go.name = name;
            if (parent != null) go.transform.SetParent(parent, false);
            var renderer = go.GetComponent<MeshRenderer>();
            // Each cube gets a material of its own, so a shader change on one cannot show on the
            // other.
            renderer.sharedMaterial = new Material(Shader.Find(shader)) { color = Color.red };
            return renderer;
        }

        [Fact]
        public void Flash_WithoutTheWhiteoutShader_KeepsEveryShaderAndLogsOnce()
        {
            CShader.Assign(null);
            var lines = new List<(LogLevel level, string text)>();
            Log.Listener = (level, text) => lines.Add((level, text));
            try
            {
                var body = Cube("Figure", null, "Standard");
                var arm = Cube("Arm", body.transform, "Unlit/Color");
                var flick = body.gameObject.AddComponent<DamageFlick>();
                // Starts switched off, so the loop below runs only if ON switches the component
                // on.
                flick.enabled = false;

                flick.ON(0.5f);
                int frames = 0;
                // The bound of 100 ends the loop if the flash never switches itself off; the frame
                // count below then fails.
                while (flick.enabled && frames < 100)
                {
                    Host.Step(1f / 64f);
                    frames++;
                    Assert.Equal("Standard", body.sharedMaterial.shader.name);
                    Assert.Equal("Unlit/Color", arm.sharedMaterial.shader.name);
                }

                // Half a second is exactly 32 steps of 1/64 second, and the flash switches itself
                // off in the step after them. The step is a power of two, so no rounding shifts
                // the count.
                Assert.Equal(33, frames);
                var warnings = lines.FindAll(l => l.level >= LogLevel.Warning);
                Assert.Single(warnings);
                Assert.Contains("Custom/Whiteout", warnings[0].text);

                // Restore still brings back the snapshot's shaders.
                var property = body.GetComponent<MaterialProperty>();
                // The flash changed nothing, so a wrong shader is set by hand to give Restore
                // something to undo.
                body.sharedMaterial.shader = Shader.Find("Diffuse");
                property.Restore();
                Assert.Equal("Standard", body.sharedMaterial.shader.name);
            }
            finally
            {
                Log.Listener = null;
            }
        }
    }
}
