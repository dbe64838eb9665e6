/*
 * Checks the panels that show a character's life: which image becomes the life bar, how long it
 * stays visible, and how the panel moves with its owner. Panels and images are put together in the
 * OpenHosts callback, and the panels set themselves up only once it has ended, so images added
 * after the panel component are still found. In that set-up a panel takes its bar, and one that
 * belongs to a character leaves its parent and follows from then on. Panel and Picture are the
 * builders the tests share.
 */
using Content.Characters;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>Info panels: the life bar they find or adopt, its shown time, and how they float beside their character.</summary>
    public class InfoPanelTests : HostTest
    {
        static GameObject Panel<T>(Transform parent, Vector3 local, out T info) where T : CharacterInfoBehaviourBase
        {
            var go = new GameObject("Panel", typeof(RectTransform));
            // Passing false keeps the local values, so the position set next is the offset from
            // the parent. A null parent leaves the panel at the root.
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.localPosition = local;
            info = go.AddComponent<T>();
            return go;
        }

        static Image Picture(string name, Transform parent, bool filled, bool enabled, bool active = true)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            var image = go.AddComponent<Image>();
            if (filled) image.type = Image.Type.Filled;
            // Two separate switches: enabled turns off the image alone, active turns off its whole
            // object. The choice of life bar depends on the first and not on the second.
            image.enabled = enabled;
            go.SetActive(active);
            return image;
        }

        /// <summary>Images under a panel, in hierarchy order: (filled, enabled, object active); the index adopted, −1 for none.</summary>
        public static TheoryData<string, (bool filled, bool enabled, bool active)[], int> Adoptions => new()
        {
            { "a disabled filled image, then an enabled one", new[] { (true, false, true), (true, true, true) }, 1 },
            { "only disabled filled images", new[] { (true, false, true), (true, false, true) }, 0 },
            { "a plain image, then a filled one on an inactive object", new[] { (false, true, true), (true, true, false) }, 1 },
            { "plain images only", new[] { (false, true, true), (false, false, true) }, -1 },
        };

        /// <summary>
        /// In the first row the enabled image at index 1 beats the disabled one before it; in the
        /// second none is enabled, so index 0 is taken. In the third the object is inactive but its
        /// image is enabled, and it still counts. Plain images are never chosen, which gives -1.
        /// </summary>
        [Theory]
        [MemberData(nameof(Adoptions))]
        public void TheLifeBar_IsTheEnabledFilledImageFirst_ElseTheFirstDisabledOne(string what, (bool filled, bool enabled, bool active)[] images, int adopted)
        {
            CharacterInfoBehaviour info = null;
            var pictures = new Image[images.Length];
            OpenHosts(() =>
            {
                var panel = Panel(null, Vector3.zero, out info);
                for (int i = 0; i < images.Length; i++)
                    pictures[i] = Picture("Image" + i, panel.transform, images[i].filled, images[i].enabled, images[i].active);
            });
            if (adopted < 0) Assert.True(info.FillAmount() == null, what);
            else Assert.Same(pictures[adopted].gameObject, info.FillAmount().gameObject);
            // Inactive objects are searched as well, so a gauge added to a second image would show
            // up here. Adoption leaves one gauge, or none without a filled image.
            Assert.Equal(adopted < 0 ? 0 : 1, info.GetComponentsInChildren<FillAmountBehaviour>(true).Length);
        }

        [Fact]
        public void APanelWithAGaugeUnderAnActiveObject_KeepsIt_AndAdoptsNothing()
        {
            CharacterInfoBehaviour info = null;
            FillAmountBehaviour gauge = null;
            OpenHosts(() =>
            {
                var panel = Panel(null, Vector3.zero, out info);
                gauge = Picture("Gauge", panel.transform, true, true).gameObject.AddComponent<FillAmountBehaviour>();
                // A filled, enabled image that would qualify for adoption if the panel had no
                // gauge yet. The single gauge below proves it was left alone.
                Picture("Other", panel.transform, true, true);
            });
            Assert.Same(gauge, info.FillAmount());
            Assert.Single(info.GetComponentsInChildren<FillAmountBehaviour>(true));
        }

        /// <summary>A character with a panel 2 units over its feet whose life bar waits hidden.</summary>
        T PanelOnACharacter<T>(out CharacterBehaviour character, out Image bar) where T : CharacterInfoBehaviourBase
        {
            // Locals stand in for the out parameters, which C# does not allow inside a lambda;
            // they are copied out once the callback has run.
            T info = null;
            CharacterBehaviour c = null;
            Image b = null;
            OpenHosts(() =>
            {
                c = new GameObject("Character").AddComponent<CharacterBehaviour>();
                var panel = Panel(c.transform, new Vector3(0f, 2f, 0f), out info);
                b = Picture("Bar", panel.transform, true, true, active: false);
            });
            character = c;
            bar = b;
            return info;
        }

        [Fact]
        public void LifeActive2_OnACharacterPanel_ShowsBarAndPanel_TheBarHidesAfterTwoSeconds()
        {
            var info = PanelOnACharacter<CharacterInfoBehaviour>(out _, out Image bar);
            // The panel is hidden first, so that finding it active below shows LifeActive switched
            // it on and not only the bar.
            info.Inactive();
            info.LifeActive(2f);
            Assert.True(bar.gameObject.activeSelf);
            Assert.True(info.gameObject.activeSelf);
            // Readings at 1.9 and 2.1 seconds bracket the limit of two. Only the bar goes; the
            // panel it sits on stays.
            Host.RunSeconds(1.9f);
            Assert.True(bar.gameObject.activeSelf);
            Host.RunSeconds(0.2f);
            Assert.False(bar.gameObject.activeSelf);
            Assert.True(info.gameObject.activeSelf);
        }

        [Fact]
        public void LifeActive0_OnACharacterPanel_TheBarStays()
        {
            var info = PanelOnACharacter<CharacterInfoBehaviour>(out _, out Image bar);
            // Zero means no time limit, not an immediate end: the bar is still up after three
            // seconds.
            info.LifeActive(0f);
            Host.RunSeconds(3f);
            Assert.True(bar.gameObject.activeSelf);
        }

        [Fact]
        public void LifeActive2_OnAHostPanel_TheBarStaysShown()
        {
            HostInfoBehaviour info = null;
            Image bar = null;
            OpenHosts(() =>
            {
                var host = Bare<HostBehaviour>("Host", Vector3.zero);
                var panel = Panel(host.transform, new Vector3(0f, 2f, 0f), out info);
                bar = Picture("Bar", panel.transform, true, true, active: false);
            });
            // The same two seconds that hide the bar on a plain character's panel have no such
            // effect on a host's, which is checked a full second past the limit.
            info.LifeActive(2f);
            Host.RunSeconds(3f);
            Assert.True(bar.gameObject.activeSelf);
        }

        [Fact]
        public void Set_OnAPanelThatWasNeverActive_RunsTheInitialisationAndAdoptsTheBar()
        {
            CharacterInfoBehaviour info = null;
            Image bar = null;
            OpenHosts(() =>
            {
                var panel = Panel(null, Vector3.zero, out info);
                bar = Picture("Bar", panel.transform, true, true);
                // Switched off before the callback ends, so the usual set-up has not run and no
                // bar is known. Set has to make up for it before it can use the value.
                panel.SetActive(false);
            });
            Assert.Null(info.FillAmount());
            info.Set(0.5f);
            Assert.Same(bar.gameObject, info.FillAmount().gameObject);
        }

        [Fact]
        public void WithoutALifeBar_LifeActiveOnlyStoresTheTime_AndDoesNotShowThePanel()
        {
            CharacterInfoBehaviour info = null;
            OpenHosts(() => Panel(null, Vector3.zero, out info));
            // Hidden beforehand to show that LifeActive leaves the panel alone when there is no
            // bar, although it still records the two seconds.
            info.Inactive();
            info.LifeActive(2f);
            Assert.False(info.gameObject.activeSelf);
            Assert.Equal(2f, info.fDelay);
        }

        [Fact]
        public void APanelTwoUnitsAboveAWalkingTurningCharacter_StaysTwoAbove_AndDoesNotTurn()
        {
            var info = PanelOnACharacter<CharacterInfoBehaviour>(out CharacterBehaviour character, out _);
            // The panel was built as a child but has left the character, which is why the turns
            // below do not carry over to it.
            Assert.Null(info.transform.parent);
            for (int i = 1; i <= 10; i++)
            {
                // Every step moves and turns the character, up to 200 degrees by the end. After
                // the first one it stands at (0.3, 0, 0.2) and the panel at (0.3, 2, 0.2), within
                // the same frame.
                character.transform.position = new Vector3(i * 0.3f, 0f, i * 0.2f);
                character.transform.rotation = Quaternion.Euler(0f, i * 20f, 0f);
                Host.Step();
                Assert.Equal(character.transform.position + new Vector3(0f, 2f, 0f), info.transform.position);
                Assert.Equal(Quaternion.identity, info.transform.rotation);
            }

            Vector3 last = info.transform.position;
            Engine.Object.Destroy(character.gameObject);
            Host.Steps(3);
            // With its target gone the panel keeps its last place and stays active. As it is no
            // child of the character, destroying that object does not take it along.
            Assert.Equal(last, info.transform.position);
            Assert.True(info.gameObject.activeInHierarchy);
        }

        [Fact]
        public void APanelWithoutACharacter_IsNeitherTrackedNorDetached()
        {
            CharacterInfoBehaviour info = null;
            Transform holder = null;
            OpenHosts(() =>
            {
                holder = new GameObject("Holder").transform;
                Panel(holder, new Vector3(0f, 1f, 0f), out info);
            });
            Assert.Same(holder, info.transform.parent);
            // The tracking component is present but has nothing to follow, so the panel stays
            // under its holder.
            Assert.False(info.GetComponent<TrackingBehaviour>().Is());
        }

        [Fact]
        public void ThePlayersPanel_ReadsYou_ARivalsShowsTheNameAndFlagOfItsDeathAlert()
        {
            PlayerBehaviour player = null;
            HostBehaviour rival = null;
            OpenHosts(() =>
            {
                player = FromTemplate<PlayerBehaviour>(HostContent.PlayerPath, Vector3.zero);
                rival = FromTemplate<HostBehaviour>(HostContent.RivalPaths[2], new Vector3(3f, 0f, 8f));
            });
            var mine = player.HostInfo();
            var theirs = rival.HostInfo();
            Assert.IsType<PlayerInfoBehaviour>(mine);
            Assert.False(mine.gameObject.activeSelf);

            m_stage.OnStart();
            Host.Step();
            Assert.Equal("YOU", mine.Name());
            Assert.Null(mine.transform.parent);
            Assert.Equal(new Vector3(3f, 0f, 8f) + HostContent.PanelOffset, theirs.transform.position);

            // Read before the hit, because the alert is compared with what the panel was showing
            // while the rival lived.
            Sprite flag = theirs.m_flag.sprite;
            rival.Hit();
            var alert = Alert();
            // The trailing space is the one that separates the name from the rest of the alert
            // text, so a longer name that merely begins the same way does not match.
            Assert.StartsWith(theirs.Name() + " ", alert.GetComponentInChildren<Text>().text);
            // An empty first country draw is not kept: the alert draws again, and then both flags differ.
            if (flag != null) Assert.Same(flag, alert.GetComponentInChildren<Image>().sprite);

            Host.Steps(2);
            // The rival's object is gone after these frames, yet its panel remains, because it had
            // already left it.
            Assert.True(theirs.gameObject.activeInHierarchy);
        }
    }
}
