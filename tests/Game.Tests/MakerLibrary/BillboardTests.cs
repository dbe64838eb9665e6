/*
 * Checks that a Billboard takes on the main camera's rotation, wherever the sign stands and
 * whenever the camera appears. MainCamera and Sign build the two kinds of object, Host steps the
 * frames in which signs turn, and TurnedLike compares the outcome. No test hands a sign its
 * camera: the helper just tags the camera, and the sign has to pick it up. The tests therefore
 * vary the camera's arrival: with a scene, after the sign, or as a replacement once the shared one
 * is forgotten.
 */
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>Signs that turn exactly like the main camera, wherever they stand, across scene changes.</summary>
    public class BillboardTests : GameTest
    {
        static readonly Quaternion FirstTurn = Quaternion.Euler(20f, 35f, 0f);
        static readonly Quaternion SecondTurn = Quaternion.Euler(-10f, -120f, 5f);

        static Transform MainCamera(string name, Vector3 at, Quaternion turn)
        {
            var go = new GameObject(name) { tag = Camera.MainCameraTag };
            go.transform.SetPositionAndRotation(at, turn);
            go.AddComponent<Camera>();
            return go.transform;
        }

        static Billboard Sign(string name, Vector3 at)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            return go.AddComponent<Billboard>();
        }

        static GameWorld TwoScenes => new()
        {
            Register = () =>
            {
                SceneManager.RegisterBuildScene(0, "First", _ =>
                {
                    MainCamera("FirstCamera", new Vector3(0f, 5f, -10f), FirstTurn);
                    // SignA and SignB stand far apart on purpose: signs aimed at the camera's
                    // position would end up with two different turns, while copying its rotation
                    // gives both the same one.
                    Sign("SignA", new Vector3(3f, 1f, 4f));
                    Sign("SignB", new Vector3(-40f, 9f, 2f));
                });
                SceneManager.RegisterBuildScene(1, "Second", _ =>
                {
                    MainCamera("SecondCamera", new Vector3(8f, 2f, 0f), SecondTurn);
                    Sign("SignC", new Vector3(0f, 0f, 30f));
                });
            },
        };

        public BillboardTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// Compares by angle, in degrees, because rounding makes exact equality fragile and a
        /// quaternion and its negative describe the same turn.
        /// </summary>
        static void TurnedLike(Quaternion expected, Billboard sign) =>
            Assert.True(Quaternion.Angle(expected, sign.transform.rotation) < 0.05f, sign.name + " turned " + sign.transform.rotation.eulerAngles + ", not " + expected.eulerAngles);

        [Fact]
        public void Billboards_AllMatchTheCameraWherever_ThenFollowTheNextScenesCamera()
        {
            Open(TwoScenes);
            Host.Step();
            var a = GameObject.Find("SignA").GetComponent<Billboard>();
            var b = GameObject.Find("SignB").GetComponent<Billboard>();
            TurnedLike(FirstTurn, a);
            TurnedLike(FirstTurn, b);
            // This sign outlives the first scene, so it shows that a sign which already exists
            // changes over to the new scene's camera.
            var kept = Sign("KeptSign", new Vector3(1f, 1f, 1f));
            Object.DontDestroyOnLoad(kept.gameObject);

            SceneManager.LoadScene(1);
            Host.Steps(2);
            Assert.True(GameObject.Find("FirstCamera") == null);
            TurnedLike(SecondTurn, GameObject.Find("SignC").GetComponent<Billboard>());
            TurnedLike(SecondTurn, kept);
        }

        [Fact]
        public void Billboard_CreatedBeforeAnyCamera_TurnsOnceOneExists()
        {
            var sign = Sign("Early", new Vector3(2f, 0f, 0f));
            // Frames without a camera must leave the sign unturned and still able to pick one up
            // later.
            Host.Steps(2);
            Assert.Equal(Quaternion.identity, sign.transform.rotation);
            MainCamera("LateCamera", Vector3.zero, FirstTurn);
            Host.Step();
            TurnedLike(FirstTurn, sign);
        }

        [Fact]
        public void Billboard_ResetStatics_ForgetsTheSharedCamera()
        {
            var camera = MainCamera("Camera", Vector3.zero, FirstTurn);
            var sign = Sign("Sign", Vector3.zero);
            Host.Step();
            // The step before this lets the sign take up the first camera, so there is something
            // to forget. That camera stays alive and merely loses its tag, so a reference kept
            // past the reset would still give FirstTurn.
            Billboard.ResetStatics();
            camera.gameObject.tag = "Untagged";
            var other = MainCamera("Other", Vector3.zero, SecondTurn);
            Host.Step();
            TurnedLike(SecondTurn, sign);
        }
    }
}
