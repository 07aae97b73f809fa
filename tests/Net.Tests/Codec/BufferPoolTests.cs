/*
 * Checks how BufferPool chooses a size, reuses segments and lets go of idle ones. Dispose gives a
 * segment back, and Take hands it out again with its position at 0. ReferenceCountCheck is the
 * sweep: a segment left idle survives the first and loses its buffer at the second.
 */
namespace Cloudpeak.Net.Tests;

public class BufferPoolTests : NetTest
{
    /// <summary>
    /// The last row asks for the largest frame body, 5,242,880 bytes, plus its five-byte head.
    /// </summary>
    [Theory]
    [InlineData(0, 256)]
    [InlineData(257, 512)]
    [InlineData(65_536, 65_536)]
    [InlineData(65_537, 98_304)]
    [InlineData(5_242_885, 6_291_456)]
    public void A_request_gets_the_next_size_class(int asked, int given)
    {
        using var segment = BufferPool.Take(asked);
        Assert.Equal(given, segment.Length);
    }

    [Fact]
    public void A_segment_given_back_twice_is_handed_out_once()
    {
        var segment = BufferPool.Take();
        segment.Write(7);
        segment.Dispose();
        segment.Dispose();
        using ISegment first = BufferPool.Take(), second = BufferPool.Take();
        Assert.Same(segment, first);
        Assert.NotSame(segment, second);
        Assert.Equal(0, first.Position);
    }

    [Fact]
    public void An_idle_buffer_is_dropped_by_the_second_sweep()
    {
        var segment = BufferPool.Take();
        segment.Dispose();
        BufferPool.ReferenceCountCheck();
        Assert.NotEmpty(segment.Buffer);
        BufferPool.ReferenceCountCheck();
        Assert.Throws<ObjectDisposedException>(() => segment.Buffer);
        using var next = BufferPool.Take();
        Assert.NotSame(segment, next);
    }
}
