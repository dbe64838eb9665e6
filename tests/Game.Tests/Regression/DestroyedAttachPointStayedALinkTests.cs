/*
 * Builds small groups of road pieces or attach points in a played world, destroys one object,
 * steps the host and checks that neither the links nor the walk to an opposite point still answer
 * it. Both tests build through OpenWith and keep the created objects in locals, which are read
 * only after it returns.
 */
using System;
using Engine;
using Game.Stages.ShootingDriving;
using Game.Tests.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A destroyed attach point stayed in its partners' links, so the graph walk could answer a destroyed point.</summary>
    public class DestroyedAttachPointStayedALinkTests : GameTest
    {
        public DestroyedAttachPointStayedALinkTests() : base(GameWorld.Bare) { }

        void OpenWith(Action build)
        {
            Open(GameWorld.Play(_ => build()));
            Host.Step();
        }

        [Fact]
        public void DestroyedLink_ReadsAsNone_AndIsSkipped()
        {
            RoadAttachPointBehaviour a = null!, b = null!, c = null!;
            OpenWith(() =>
            {
                a = RoadNetworkTests.Point("A", null!, Vector3.zero);
                // B and C each lie 0.1 from A, so A has two partners and C can take over once B is
                // gone.
                b = RoadNetworkTests.Point("B", null!, new Vector3(0.1f, 0f, 0f));
                c = RoadNetworkTests.Point("C", null!, new Vector3(0f, 0f, 0.1f));
            });
            Assert.Same(b, a.GetLink(null!));
            Engine.Object.Destroy(b.gameObject);
            Host.Step();
            Assert.Same(c, a.GetLink(null!));
            // The point passed in is left out of the answer, and C is the only link remaining, so
            // the result is null.
            Assert.Null(a.GetLink(c));
            Assert.DoesNotContain(b, RoadAttachPointBehaviour.m_points);
        }

        [Fact]
        public void SinglePointPiece_WhoseOnlyPartnerIsDestroyed_WalksNowhere()
        {
            RoadBehaviour stub = null!, next = null!;
            OpenWith(() =>
            {
                // Stub's only point is at z = 0 + 2 and Next's near point at z = 4 - 2, so the two
                // pieces meet at z = 2.
                stub = RoadNetworkTests.Road("Stub", Vector3.zero, 0f, new Vector3(0f, 0f, 2f));
                next = RoadNetworkTests.Road("Next", new Vector3(0f, 0f, 4f), 0f, new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 2f));
            });
            Engine.Object.Destroy(next.gameObject);
            Host.Step();
            Assert.Null(stub.GetPoints()[0].GetOppositePoint(null!));
        }
    }
}
