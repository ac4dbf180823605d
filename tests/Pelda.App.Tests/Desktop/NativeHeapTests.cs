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

    [Fact]
    public void Blocks_of_small_pictures_go_back_to_the_system_once_the_heaps_have_no_room_for_them()
    {
        if (!OperatingSystem.IsLinux()) return;
        NativeHeap.Settle();

        // The heaps first fill what room they have: the tests before this one drew without the settings, and the rasters that
        // their renderers let go may leave some 15 MB free there, far less than these 96 MB.
        var blocks = Enumerable.Range(0, 1024).Select(_ => Marshal.AllocHGlobal(96 << 10)).ToArray();
        try
        {
            Assert.True(blocks.Count(IsFromSystem) > blocks.Length / 2);
        }
        finally
        {
            foreach (var block in blocks)
                Marshal.FreeHGlobal(block);
        }
    }

    [Fact]
    public void Free_pages_between_blocks_still_held_go_back_to_the_system_when_trimmed()
    {
        if (!OperatingSystem.IsLinux()) return;
        NativeHeap.Settle();

        // Blocks below the system's size come from the heaps; every other one is held, so that the room freed lies between.
        var ones = Enumerable.Repeat((byte)1, NativeHeap.SystemBlockBytes / 2).ToArray();
        var blocks = Enumerable.Range(0, 64).Select(_ => Marshal.AllocHGlobal(ones.Length)).ToArray();
        foreach (var block in blocks)
            Marshal.Copy(ones, 0, block, ones.Length);
        var freed = blocks.Where((_, i) => i % 2 == 0).ToArray();
        var page = (freed[16] + 2 * Environment.SystemPageSize) & ~(nint)(Environment.SystemPageSize - 1);
        try
        {
            foreach (var block in freed)
                Marshal.FreeHGlobal(block);
            Assert.True(IsInMemory(page));

            NativeHeap.Trim();
            Assert.False(IsInMemory(page));
        }
        finally
        {
            foreach (var block in blocks.Except(freed))
                Marshal.FreeHGlobal(block);
        }
    }

    private static bool IsInMemory(nint page)
    {
        var resident = new byte[1];
        Assert.Equal(0, ResidentPages(page, 1, resident));
        return (resident[0] & 1) != 0;
    }

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int ResidentPages(nint start, nuint length, byte[] pages);

    // glibc marks a block that it mapped from the system in the size word before it.
    private static bool IsFromSystem(nint block) => (Marshal.ReadInt64(block, -8) & 2) != 0;
}
