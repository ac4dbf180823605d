using System.Runtime.InteropServices;
using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class NativeHeapTests
{
    [Fact]
    public void A_large_block_goes_back_to_the_system_even_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux()) return;
        NativeHeap.Settle();

        // Left to itself, the allocator would keep blocks up to the size of this one in its heaps from now on. The next is
        // larger than any room that other tests are likely to have left free in them.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(31 << 20));
        var block = Marshal.AllocHGlobal(20 << 20);
        try
        {
            Assert.True(IsFromSystem(block));
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    // glibc marks a block that it mapped from the system in the size word before it.
    private static bool IsFromSystem(nint block) => (Marshal.ReadInt64(block, -8) & 2) != 0;
}
