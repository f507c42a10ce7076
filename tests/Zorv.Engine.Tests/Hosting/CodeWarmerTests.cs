using System.Runtime.CompilerServices;
using Zorv.Engine.Hosting;

namespace Zorv.Engine.Tests.Hosting;

public sealed class CodeWarmerTests
{
    [Fact]
    public void Warming_compiles_without_running_anything()
    {
        CodeWarmer.WarmOnce(typeof(CodeWarmerTests).Assembly);
        // Neither a type's own static constructor nor that of a type its code calls may run.
        Assert.False(_ran);
        Assert.Equal(1, CallsTheOther.Call());
        Assert.True(_ran);
    }

    static volatile bool _ran;

    static class HasStaticConstructor
    {
        static readonly int One;

        static HasStaticConstructor()
        {
            _ran = true;
            One = 1;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Touch() => One;
    }

    static class CallsTheOther
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Call() => HasStaticConstructor.Touch() + HasFieldInitialiser.Touch() - 1;
    }

    // Initialised before its first field read, at a time the runtime chooses.
    static class HasFieldInitialiser
    {
        static readonly int One = Mark();

        static int Mark()
        {
            _ran = true;
            return 1;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Touch() => One;
    }
}
