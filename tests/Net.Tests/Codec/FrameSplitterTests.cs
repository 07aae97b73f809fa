/*
 * Checks how FrameSplitter turns a received byte stream back into frame bodies. Each Feed stands
 * for one receive; the splitter carries an unfinished frame over to the next and hands each whole
 * body to the callback. The helper Split runs its receives through one splitter, so state carries
 * over between them, and gathers the bodies.
 */
using CsCheck;

namespace Cloudpeak.Net.Tests;

public class FrameSplitterTests : NetTest
{
    [Fact]
    public void Frames_come_out_whole_wherever_the_stream_is_cut() =>
        Gen.Select(Gen.Byte.Array[0, 600].Array[1, 6], Gen.Int[1, 700]).Sample((bodies, pieceSize) =>
            Assert.Equal(bodies, Split([.. bodies.SelectMany(body => Frame(body)).Chunk(pieceSize)])));

    [Fact]
    public void A_bad_head_drops_the_rest_of_its_receive_only()
    {
        byte[] damaged = Frame([2]);
        // Byte 4 is the checksum that follows the four length bytes. Frame 3 is lost because it
        // shares a receive with the damaged head, while frame 4 comes in the next one and is read.
        damaged[4] ^= 1;
        Assert.Equal([[1], [4]], Split([.. Frame([1]), .. damaged, .. Frame([3])], Frame([4])));
        AssertLogged("[9]CRC校验失败!");
    }

    [Fact]
    public void The_body_limit_is_exact()
    {
        Assert.Equal(5_242_880, Assert.Single(Split([.. Frame(new byte[5_242_880]).Chunk(65_536)])).Length);
        Assert.Equal([[1]], Split(Head(5_242_881), Head(-1), Frame([1])));
        AssertLogged("size:5242881，");
        AssertLogged("size:-1，");
    }

    [Fact]
    public void Joining_a_frame_leaves_the_receive_buffer_with_its_owner_and_gives_back_its_own()
    {
        var splitter = new FrameSplitter(16);
        ISegment? joined = null;
        // The 25 bytes, a head of 5 and a body of 20, come as 15 and 10, so the body has to be
        // joined.
        foreach (byte[] piece in Frame(new byte[20]).Chunk(15))
        {
            using var received = BufferPool.Take();
            received.WriteRaw(piece);
            received.Flush();
            splitter.Feed(received, 9, body => joined = body);
            Assert.False(received.IsDespose);
        }

        Assert.True(joined?.IsDespose);
    }

    [Fact]
    public void What_it_keeps_of_a_frame_that_spans_receives_is_given_back_once_the_frame_is_whole()
    {
        var splitter = new FrameSplitter(16);
        byte[][] pieces = [.. Frame(new byte[5000]).Chunk(3000)];
        splitter.Feed(new Segment(pieces[0], isRecovery: false), 9, _ => { });
        Assert.True(splitter.Kept >= 3000 - 16);

        splitter.Feed(new Segment(pieces[1], isRecovery: false), 9, _ => { });
        Assert.Equal(0, splitter.Kept);
    }

    static List<byte[]> Split(params byte[][] receives)
    {
        var splitter = new FrameSplitter(16);
        List<byte[]> bodies = [];
        // The bytes are read out inside the callback, because a joined body is given back once the
        // splitter is done with it.
        foreach (byte[] bytes in receives)
            splitter.Feed(new Segment(bytes, isRecovery: false), 9, body => bodies.Add(body.Read(body.Count - body.Position)));
        return bodies;
    }
}
