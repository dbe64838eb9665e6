using Engine;
using Engine.Physics;
using Game.Characters;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A character with no animator under it threw inside its death reaction, in the middle of the hit: it never
    /// fell, stayed in colour and the counter was not refreshed. Without an animator only the animation switch is skipped.
    /// </summary>
    public class CharacterWithoutAnAnimatorFellNotTests : CharacterTest
    {
        [Fact]
        public void Hit_NoAnimator_BodiesGoDynamicCollidersComeOnAndItTurnsGrey()
        {
            CharacterBehaviour character = null;
            Rigidbody limb = null;
            Renderer look = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Bare");
                var arm = Node("Arm", root.transform, new Vector3(0f, 1f, 0f));
                arm.AddComponent<BoxCollider>();
                limb = arm.AddComponent<Rigidbody>();
                var shape = Primitives.CreatePrimitive(PrimitiveType.Cube);
                shape.transform.SetParent(arm.transform, false);
                Object.DestroyImmediate(shape.GetComponent<Collider>());
                look = shape.GetComponent<Renderer>();
                character = root.AddComponent<CharacterBehaviour>();
            });
            Assert.Null(character.Animator());
            Assert.True(limb.isKinematic);
            Assert.False(limb.GetComponent<Collider>().enabled);

            Assert.True(character.Hit());
            Assert.False(limb.isKinematic);
            Assert.True(limb.GetComponent<Collider>().enabled);
            Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), look.material.color);
            Assert.False(character.IsLife(false));
        }
    }
}
