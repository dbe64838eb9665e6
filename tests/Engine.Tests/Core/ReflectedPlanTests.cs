using System;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    // Types of their own, so no other test has compiled their plans before these copies ask for them.
    public sealed class ReflectedCopied : PlanBase
    {
        public object? boxed;
        public IList<int>? numbers;
        public int? maybe;
        public Color tint;
        public Behaviour? anyBehaviour;
        [NonSerialized] public int skipped;
    }

    public sealed class ReflectedThrowing : Behaviour
    {
        public static bool Throw;
        public ReflectedThrowing() { if (Throw) throw new InvalidOperationException("made to fail"); }
    }

    /// <summary>The window host's first copies go through reflected plans while the compiled ones are built: the copies come out the same.</summary>
    public sealed class ReflectedPlanTests : CoreTest
    {
        public ReflectedPlanTests() => TemplateCopier.CompileInBackground = true;

        public override void Dispose()
        {
            TemplateCopier.CompileInBackground = false;
            ReflectedThrowing.Throw = false;
            base.Dispose();
        }

        [Fact]
        public void FirstCopies_ThroughReflection_CopyFieldsAndReferencesAsCompiledPlansDo()
        {
            var root = new GameObject("Root");
            var child = new GameObject("Child");
            child.transform.SetParent(root.transform, false);
            var c = root.AddComponent<ReflectedCopied>();
            c.BaseSecret = 7;
            c.baseTarget = child.transform;
            c.boxed = 3.5f;
            var list = new List<int> { 1, 2 };
            c.numbers = list;
            c.maybe = 4;
            c.tint = Color.red;
            c.anyBehaviour = c;
            c.skipped = 9;

            // The first copy asks for the plan (reflected); later ones may meet the compiled plan instead.
            for (int i = 0; i < 3; i++)
            {
                var copy = Object.Instantiate(root).GetComponent<ReflectedCopied>()!;
                Assert.Equal(7, copy.BaseSecret);
                Assert.Same(copy.transform.GetChild(0), copy.baseTarget);
                Assert.Equal(3.5f, copy.boxed);
                Assert.NotSame(list, copy.numbers);
                Assert.Equal(list, copy.numbers);
                Assert.Equal(4, copy.maybe);
                Assert.Equal(Color.red, copy.tint);
                Assert.Same(copy, copy.anyBehaviour);
                Assert.Equal(0, copy.skipped);
            }
        }

        [Fact]
        public void AConstructorThatThrows_ThroughReflection_RaisesItsOwnException()
        {
            var root = new GameObject("Root");
            root.AddComponent<ReflectedThrowing>();
            ReflectedThrowing.Throw = true;
            var e = Record.Exception(() => Object.Instantiate(root));
            Assert.IsType<InvalidOperationException>(e);
            Assert.Equal("made to fail", e.Message);
        }
    }
}
