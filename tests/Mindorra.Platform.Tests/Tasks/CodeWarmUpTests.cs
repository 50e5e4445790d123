using System.Runtime.CompilerServices;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Tests.Tasks.WarmUpFixture;

namespace Mindorra.Platform.Tests.Tasks
{
    public class CodeWarmUpTests
    {
        [Fact]
        public void Code_readied_on_a_worker_runs_without_compiling_on_the_calling_thread_and_no_initializer_ran()
        {
            const string fixture = "Mindorra.Platform.Tests.Tasks.WarmUpFixture";
            Assert.True(Task.Run(() => CodeWarmUp.Prepare(typeof(CodeWarmUpTests).Assembly, fixture)).Result > 0);
            // Readied once per process.
            Assert.Equal(0, Task.Run(() => CodeWarmUp.Prepare(typeof(CodeWarmUpTests).Assembly, fixture)).Result);
            Assert.False(Flags.FixtureInitialized);

            var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
            var result = Steps.Run(3, out var last);
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

            Assert.Equal([new Step(0, 0f), new Step(1, 0.5f), new Step(2, 1f)], result);
            Assert.Equal(1f, last);
            Assert.Equal(0, compiled);
        }

        [Fact]
        public void The_virtual_methods_of_a_readied_list_of_our_struct_are_compiled_by_the_warm_up()
        {
            // Nothing else in the process uses this list, so none of its methods has an entry point yet: the state a
            // list made in precompiled code is in, whose calls the runtime resolves on first use.
            var list = typeof(List<Mark>);
            Assert.True(Task.Run(() => CodeWarmUp.Prepare([list])).Result > 0);

            var left = Task.Run(() =>
                new[] { "get_Count", "Add", "get_Item", "set_Item", "Clear", "Contains", "Remove" }.Where(name =>
                {
                    var method = list.GetMethods().First(m => m.Name == name);
                    var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, [typeof(Mark).TypeHandle]);
                    return System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) > before;
                }).ToList()).Result;

            Assert.Empty(left);
        }

        readonly record struct Mark(int Value);

        [Theory]
        [InlineData("Games.Tourist", "Games", true)]
        [InlineData("Games", "Games", true)]
        [InlineData("Games.Tourist.Rules", "Games.Tourist", true)]
        [InlineData("Games.TouristX", "Games.Tourist", false)]
        [InlineData("Mindorra.Games", "Games", false)]
        public void A_namespace_holds_itself_and_the_ones_under_it(string ns, string of, bool inside) =>
            Assert.Equal(inside, CodeWarmUp.InNamespace(new NamespaceProbe(ns), of));

        /// <summary>A type that only answers its namespace.</summary>
        sealed class NamespaceProbe(string ns) : System.Reflection.TypeDelegator(typeof(object))
        {
            public override string? Namespace => ns;
        }
    }

    static class Flags
    {
        public static bool FixtureInitialized;
    }
}

namespace Mindorra.Platform.Tests.Tasks.WarmUpFixture
{
    public readonly record struct Step(int Index, float At);

    /// <summary>
    /// Code a precompiled image could not hold: a list of our own struct, filled and read back, and a reader made over
    /// it that is called only through its base.
    /// </summary>
    static class Steps
    {
        static readonly int Seed = Initialize();

        static int Initialize()
        {
            Flags.FixtureInitialized = true;
            return 0;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static Step[] Run(int count, out float last)
        {
            var steps = new List<Step>(count);
            for (var i = 0; i < count; i++) steps.Add(new Step(i + Seed, i / (float)(count - 1)));
            Reader reader = new LastOf<Step>(steps.ToArray(), s => s.At);
            last = reader.Read();
            return steps.ToArray();
        }
    }

    abstract class Reader
    {
        public abstract float Read();
    }

    sealed class LastOf<T>(T[] items, Func<T, float> value) : Reader where T : struct
    {
        public override float Read() => value(items[^1]);
    }
}
