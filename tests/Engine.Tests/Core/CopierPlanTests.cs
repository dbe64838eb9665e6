/*
 * Checks what Object.Instantiate carries from a tree to its copy, along with the lookups
 * Transform.Find and GetComponents. PlanBase and PlanDerived are the cargo: their fields cover an
 * inherited protected value, a reference into the tree, a boxed number, a list behind an
 * interface, a nullable and a component held by its base type. The copy tests fill these fields on
 * a live object, copy it, and compare the result with the values that went in.
 */
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    public class PlanBase : Behaviour
    {
        /// <summary>
        /// Out of a test's direct reach, so BaseSecret sets and reads it. PlanDerived only inherits
        /// it, so its value arrives in a copy only if base-class fields are copied too.
        /// </summary>
        [DesignerField] protected int m_baseSecret;
        public Transform? baseTarget;
        public int BaseSecret { get => m_baseSecret; set => m_baseSecret = value; }
    }

    public sealed class PlanDerived : PlanBase
    {
        public object? boxed;
        public IList<int>? numbers;
        public int? maybe;
        public Color tint;
        public Behaviour? anyBehaviour;
    }

    /// <summary>The per-type copier: base-class fields, open-typed fields and engine references through a base type.</summary>
    public sealed class CopierPlanTests : CoreTest
    {
        [Fact]
        public void Instantiate_DerivedType_CopiesBaseFieldsAndOpenTypedFieldsAsBefore()
        {
            var root = new GameObject("Root");
            var child = new GameObject("Child");
            child.transform.SetParent(root.transform, false);
            var outside = new GameObject("Outside");
            var c = root.AddComponent<PlanDerived>();
            c.BaseSecret = 7;
            c.baseTarget = child.transform;
            c.boxed = 3.5f;
            var list = new List<int> { 1, 2 };
            c.numbers = list;
            c.maybe = 4;
            c.tint = Color.red;
            c.anyBehaviour = c;

            var copy = Object.Instantiate(root).GetComponent<PlanDerived>()!;

            Assert.Equal(7, copy.BaseSecret);
            // The template's field points at its own child, so the copy's must be redirected to
            // the copied child, the only one under the copied root.
            Assert.Same(copy.transform.GetChild(0), copy.baseTarget);
            Assert.Equal(3.5f, copy.boxed);
            // Copied by what the value is, not by the field's type: a list behind an interface field is a fresh list.
            Assert.NotSame(list, copy.numbers);
            Assert.Equal(list, copy.numbers);
            Assert.Equal(4, copy.maybe);
            Assert.Equal(Color.red, copy.tint);
            // A component that refers to itself must refer to its copy afterwards, even through a
            // field typed as Behaviour.
            Assert.Same(copy, copy.anyBehaviour);
            Assert.True(outside);
        }

        [Fact]
        public void Instantiate_SameTemplateTwice_CopiesAreIndependent()
        {
            var root = new GameObject("Root");
            var c = root.AddComponent<PlanDerived>();
            c.BaseSecret = 1;
            var first = Object.Instantiate(root).GetComponent<PlanDerived>()!;
            // Changing the template between the copies shows that values are read at the time of
            // the call: the first copy keeps 1, the second gets 2.
            c.BaseSecret = 2;

            var second = Object.Instantiate(root).GetComponent<PlanDerived>()!;

            Assert.Equal(1, first.BaseSecret);
            Assert.Equal(2, second.BaseSecret);
        }

        /// <summary>
        /// Paths are walked from Root, whose child is A, whose child is B. Empty segments are
        /// skipped, so "A//B" and "/A/B/" both reach B. "B" alone gives null because a segment
        /// matches direct children only, and "" gives null, not Root.
        /// </summary>
        public static TheoryData<string, string?> FindCases => new()
        {
            { "A", "A" },
            { "A/B", "B" },
            { "A//B", "B" },
            { "/A/B/", "B" },
            { "A/C", null },
            { "B", null },
            { "", null },
        };

        [Theory]
        [MemberData(nameof(FindCases))]
        public void TransformFind_Paths_WalkSegmentByName(string path, string? found)
        {
            var root = new GameObject("Root");
            var a = new GameObject("A");
            a.transform.SetParent(root.transform, false);
            new GameObject("B").transform.SetParent(a.transform, false);

            var t = root.transform.Find(path);

            Assert.Equal(found, t == null ? null : t.name);
        }

        [Fact]
        public void GetComponents_NoneOfTheKind_GivesAnEmptyArray()
        {
            var go = new GameObject("Plain");

            Assert.Empty(go.GetComponents<PlanDerived>());
            go.AddComponent<PlanDerived>();
            // Asking for the base type also finds the derived component.
            Assert.Single(go.GetComponents<PlanBase>());
        }
    }
}
