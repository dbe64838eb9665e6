
/*
 * Follows a character copied from the template through life, hit, fall and removal, and sets the
 * player's different death and the ground test beside it. OpenCharacters builds the common scene
 * inside OpenPlay, which runs one frame before it returns, so the tests see characters that have
 * already started. The first copy is kept in m_character and the counter's text in m_count. Tests
 * then call Hit or change fields and check at once, or run Host for as long as the fall needs. The
 * ground tests build smaller scenes of their own.
 */
using Content.Characters;
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>Characters from the template: held by the animation while they live, a grey ragdoll once hit, and their ground test.</summary>
    public class CharacterBehaviourTests : CharacterTest
    {
        CharacterBehaviour m_character;
        Text m_count;

        /// <summary>A floor, a target counter, two characters from the template and, when asked, the player from its own template.</summary>
        void OpenCharacters(System.Action extra = null)
        {
            OpenPlay(() =>
            {
                // Registering has to come first, because the template is loaded by its path
                // further down.
                CharacterContent.Register();
                var floor = new GameObject("Floor");
                // Centred at -0.5 and one unit high, the floor has its top at height 0, the height
                // at which the characters are placed.
                floor.transform.position = new Vector3(0f, -0.5f, 0f);
                floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
                var counter = new GameObject("Counter", typeof(RectTransform));
                m_count = new GameObject("Count", typeof(RectTransform)).AddComponent<Text>();
                m_count.transform.SetParent(counter.transform, false);
                counter.AddComponent<TargetCounterBehaviour>();
                var template = Resources.Load<GameObject>(CharacterContent.HumanoidPath);
                m_character = Object.Instantiate(template, new Vector3(0f, 0f, 2f), Quaternion.identity).GetComponent<CharacterBehaviour>();
                // This copy is not kept. It makes the living targets two, so that one hit can be
                // seen to take the counter from X2 to X1.
                Object.Instantiate(template, new Vector3(3f, 0f, 2f), Quaternion.identity);
                extra?.Invoke();
            });
        }

        [Fact]
        public void Alive_BodiesKinematic_LimbCollidersOff_TheHitCapsuleOn()
        {
            OpenCharacters();
            Assert.Equal(100, m_character.nLife);
            Assert.Equal(1f, m_character.fSpeed);
            Assert.Equal(100, m_character.m_startLife);
            Assert.Equal(11, m_character.m_rigidbodies.Count);
            foreach (var body in m_character.m_rigidbodies)
            {
                Assert.True(body.isKinematic, body.name);
                Assert.False(body.GetComponent<Collider>().enabled, body.name + "'s collider is off while it lives");
            }
            // The hit capsule has no rigid body, so the loop above does not reach it. Its collider
            // is on while the limbs' colliders are off.
            var hit = m_character.transform.Find(FigureBuilder.HitName);
            Assert.True(hit.GetComponent<Collider>().enabled);
            Assert.Null(hit.GetComponent<Rigidbody>());
            Assert.Equal(2, TargetBehaviourBase.GetLifes());
        }

        /// <summary>What holds right after a hit, one row per state the death reaction leaves.</summary>
        public static TheoryData<string> AfterAHit => new() { "counter one fewer", "grey", "animation off", "bodies dynamic", "first collider on", "others off" };

        /// <summary>
        /// The rows are matched by their text in the switch. A row without a case of its own, such
        /// as "others off", runs the default branch.
        /// </summary>
        [Theory]
        [MemberData(nameof(AfterAHit))]
        public void Hit_RightAfter_TheCharacterIsARagdoll(string state)
        {
            OpenCharacters();
            // Puts the count of two on screen first, so that X1 can only come from the hit. No
            // frame runs between Hit and the checks, so each state must hold as soon as Hit
            // returns.
            TargetCounterBehaviour.instance.Refresh();
            Assert.Equal("X2", m_count.text);
            Assert.True(m_character.Hit());
            switch (state)
            {
                case "counter one fewer":
                    Assert.Equal("X1", m_count.text);
                    break;
                case "grey":
                    foreach (var renderer in m_character.GetComponentsInChildren<Renderer>())
                        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), renderer.material.color);
                    break;
                case "animation off":
                    Assert.False(m_character.GetComponent<Animator>().enabled);
                    Assert.False(m_character.Animator().enabled);
                    break;
                case "bodies dynamic":
                    foreach (var body in m_character.m_rigidbodies) Assert.False(body.isKinematic, body.name);
                    break;
                case "first collider on":
                    foreach (var body in m_character.m_rigidbodies) Assert.True(body.GetComponent<Collider>().enabled, body.name);
                    break;
                // Covers what must not come back or happen twice: the capsule's collider stays off
                // although the limbs' colliders are on, and a second Hit returns false.
                default:
                    Assert.False(m_character.transform.Find(FigureBuilder.HitName).GetComponent<Collider>().enabled, "the hit capsule stays off");
                    Assert.False(m_character.IsLife(false));
                    Assert.False(m_character.Hit(), "a second hit does nothing");
                    break;
            }
        }

        [Fact]
        public void Hit_TheRagdollFallsOntoTheFloor_AndIsGoneFiveSecondsLater()
        {
            OpenCharacters();
            Host.FrameSeconds = 0.02f;
            m_character.Hit();
            // These 4.5 s stop short of the removal at five seconds, and the 0.6 s further down
            // bring the total to 5.1 s, just past it.
            Host.RunSeconds(4.5f);
            Assert.True(m_character != null);
            float hips = m_character.Hips().GetPosition().y;
            // The idle animation holds the hips at about 1.045, so a height below 0.6 means the
            // figure has really gone down.
            Assert.True(hips < 0.6f, "the hips lie low: " + hips);
            foreach (var body in m_character.m_rigidbodies)
                Assert.True(body.transform.position.y > -0.15f, body.name + " lies on the floor, not through it");
            Host.RunSeconds(0.6f);
            // The field still holds its old reference, so this comparison is true only because the
            // engine's operator treats a destroyed object as null. Assert.Null would look at the
            // reference itself.
            Assert.True(m_character == null, "removed five seconds after the hit");
        }

        /// <summary>
        /// IsLife(true) also asks for life points and IsLife(false) does not. With nLife at 0,
        /// GetLifes drops from two to one, yet Hit still returns true and frees the bodies.
        /// </summary>
        [Fact]
        public void NoLifePoints_AliveButNotCounted_AHitStillKillsIt()
        {
            OpenCharacters();
            m_character.nLife = 0;
            Assert.True(m_character.IsLife(false));
            Assert.False(m_character.IsLife(true));
            Assert.Equal(1, TargetBehaviourBase.GetLifes());
            Assert.True(m_character.Hit());
            Assert.False(m_character.m_rigidbodies[0].isKinematic);
        }

        /// <summary>
        /// Unlike a plain character, the player keeps its limb colliders on while it lives. Its Hit
        /// returns true as well, but the bodies stay kinematic and the limb colliders end up off.
        /// </summary>
        [Fact]
        public void Player_LimbCollidersKeepTheirSceneState_AndItsDeathLeavesThemAlone()
        {
            PlayerBehaviour player = null;
            OpenCharacters(() =>
            {
                var template = Resources.Load<GameObject>(CharacterContent.PlayerPath);
                player = Object.Instantiate(template, new Vector3(-3f, 0f, 2f), Quaternion.identity).GetComponent<PlayerBehaviour>();
                player.m_rigidbodies.Count.ToString();
            });
            Assert.Same(player, PlayerBehaviour.Get());
            var spine = player.m_rigidbodies[1].GetComponent<Collider>();
            foreach (var body in player.m_rigidbodies)
            {
                Assert.True(body.isKinematic);
                Assert.True(body.GetComponent<Collider>().enabled, body.name + " keeps its collider on");
            }
            // Switched off before the hit, so that a death which turned limb colliders on, as a
            // plain character's does, would show on this one.
            spine.enabled = false;
            Assert.True(player.Hit());
            // A host's death replaces the character's fall: the bodies stay as they were.
            foreach (var body in player.m_rigidbodies) Assert.True(body.isKinematic);
            // Death switched every collider off and gives none of them back.
            Assert.False(spine.enabled);
            Assert.False(player.m_rigidbodies[0].GetComponent<Collider>().enabled);
        }

        [Fact]
        public void StartLife_SetBeforeTheFirstFrame_IsKept()
        {
            CharacterBehaviour preset = null;
            OpenPlay(() =>
            {
                CharacterContent.Register();
                var copy = Object.Instantiate(Resources.Load<GameObject>(CharacterContent.HumanoidPath));
                preset = copy.GetComponent<CharacterBehaviour>();
                // 40 and 70 differ from each other and from the template's 100, so a start life
                // overwritten on the first frame, from nLife or by a default, would be noticed.
                preset.m_startLife = 40;
                preset.nLife = 70;
            });
            Assert.Equal(40, preset.m_startLife);
        }

        [Fact]
        public void Body_IsTheRigidBodyOnItsOwnObjectOnly()
        {
            OpenCharacters();
            Assert.Null(m_character.Body());
            // The limbs' eleven bodies did not count for the null above; a body on the character's
            // root object does.
            var own = m_character.gameObject.AddComponent<Rigidbody>();
            own.isKinematic = true;
            Assert.Same(own, m_character.Body());
        }

        /// <summary>The ground test over a slab on a layer whose top lies at a height below the character's feet.</summary>
        [Theory]
        [InlineData("Default", 0f, true)]
        [InlineData("Default", -0.9f, true)]
        [InlineData("Default", -1.1f, false)]
        [InlineData("Default", 0.9f, true)]
        [InlineData("Field", 0f, false)]
        [InlineData("Water", 0f, false)]
        public void IsGrounded_OnlyTheDefaultLayerWithinOneUnitBelow(string layer, float top, bool grounded)
        {
            CharacterBehaviour character = null;
            OpenPlay(() =>
            {
                var slab = new GameObject("Slab") { layer = LayerMask.NameToLayer(layer) };
                // The slab is 0.1 thick, so its centre goes 0.05 below the wanted top. With the
                // character at height 0, a top at -0.9 is within reach and one at -1.1 is not,
                // while 0.9 still counts although it lies above the feet.
                slab.transform.position = new Vector3(0f, top - 0.05f, 0f);
                slab.AddComponent<BoxCollider>().size = new Vector3(4f, 0.1f, 4f);
                character = new GameObject("Character").AddComponent<CharacterBehaviour>();
            }, camera: false);
            Assert.Equal(grounded, character.IsGrounded());
        }

        [Fact]
        public void IsGrounded_WithoutGravity_FindsNoGround()
        {
            CharacterBehaviour character = null;
            OpenPlay(() =>
            {
                var floor = new GameObject("Floor");
                floor.transform.position = new Vector3(0f, -0.5f, 0f);
                floor.AddComponent<BoxCollider>().size = new Vector3(4f, 1f, 4f);
                character = new GameObject("Character").AddComponent<CharacterBehaviour>();
            }, camera: false);
            // Proves that this floor is found under normal gravity, so the false below comes from
            // the missing gravity alone.
            Assert.True(character.IsGrounded());
            Physics.gravity = Vector3.zero;
            // Gravity is a static setting that outlives this test, so it is put back even when the
            // assertion throws.
            try { Assert.False(character.IsGrounded()); }
            finally { Physics.gravity = new Vector3(0f, -9.81f, 0f); }
        }
    }
}
