/*
 * Checks the bytes that remote calls become and the calls that are read back from them. Each
 * argument row is put behind a fixed call header and its type name, compared with what
 * NetConvert.Serialize writes, and then decoded again. Other tests feed unknown types, cut
 * messages and inflated counts, which must end in an error flag, or arguments that cannot be sent,
 * which must end in an empty array. NetConvertBinary writes registry numbers instead of type
 * names; its registry is static, so the order of calls matters there.
 */
using System.Text.Json;

namespace Cloudpeak.Net.Tests;

public class NetConvertTests : NetTest
{
    /// <summary>
    /// A constant because the InlineData attributes below build their type names from it, and
    /// attribute arguments must be constant expressions.
    /// </summary>
    const string ListOf = "System.Collections.Generic.List`1";

    /// <summary>
    /// A number is a width byte and then that many little-endian bytes: 300 is 02 2C 01, and zero
    /// is 00. An object starts with a bit mask, highest bit first, and a member at its default has
    /// a clear bit and no bytes. An empty string is not a default: in C0 48 it has the first bit
    /// and is written as 00. Lists of objects mark their elements the same way, so A0, which is
    /// 1010 0000, says that elements 0 and 2 are there and element 1 is null.
    /// </summary>
    public static TheoryData<object?, string, string> Arguments => new()
    {
        { 0, "System.Int32", "80 00" },
        { false, "System.Boolean", "80 00" },
        { "", "System.String", "80 00" },
        { null, "System.DBNull", "" },
        { new List<int> { 3, 5 }, ListOf + "[System.Int32]", "80 01 02 01 03 01 05" },
        { RoleRankType.DaBiLevel, "RoleRankType", "80 01 02" },
        { RoleRankType.None, "RoleRankType", "00" },
        {
            new ConveyToServerData { myPassedMaxLieXiLevel = "", zongMenLevel = 5, ifHaveLeiChongItem = true, tianJingNum = 300 },
            "ConveyToServerData", "C0 48 00 01 05 01 02 2C 01"
        },
        {
            new SingleMailData
            {
                // DC is 1101 1100, five set bits for the five members given here. Their bytes
                // follow in order: 01 0C for 12, the label, 01 01 for the status, then each list
                // as a count and its numbers, with 1001 as 02 E9 03.
                mailId = 12, mailLabel = "hi", mailStatus = MailStatus.UnRead, itemIdList = [1001], itemNumList = [5],
            },
            "SingleMailData", "DC 01 0C 02 02 00 'hi' 01 01 01 01 02 E9 03 01 01 01 05"
        },
        { new List<SingleMailData?> { new(), null, new() }, ListOf + "[SingleMailData]", "80 01 03 A0 0C 00 00 0C 00 00" },
        { Array.Empty<ZelvanerankData>(), "Zelvane0.ZelvanerankData[]", "80 00" },
        {
            new[] { new ZelvanerankData { Id = 7, TheGuid = "g", DaBiLevel = 73, BestFaQi = 1 } },
            "Zelvane0.ZelvanerankData[]", "80 01 01 80 C0 84 01 07 02 01 00 'g' 01 49 01 01"
        },
        {
            new Roledata_zelvaneData { Id = 1, LockTillTime = "9", ZuanShiNum = 2 },
            "Zelvane0.Roledata_zelvaneData", "84 80 01 01 02 01 00 '9' 01 02"
        },
        { new DuihuanmaData { Type = 2, Ma = "A" }, "Zelvane0.DuihuanmaData", "50 01 02 02 01 00 'A'" },
        { new HashSet<int> { 4 }, "System.Collections.Generic.HashSet`1[System.Int32]", "80 01 01 01 04" },
        {
            new Dictionary<int, List<int>> { [1] = [2] },
            $"System.Collections.Generic.Dictionary`2[System.Int32,{ListOf}[System.Int32]]", "80 01 01 01 01 01 01 01 02"
        },
    };

    [Theory]
    [MemberData(nameof(Arguments), DisableDiscoveryEnumeration = true)]
    public void An_argument_has_its_documented_bytes(object? argument, string typeName, string hex)
    {
        // 80 announces a call name, which follows as a two-byte length and its text.
        byte[] payload = [.. Hex("80 02 01 00 'F'"), .. Text(typeName), .. Hex(hex)];
        Assert.Equal(payload, NetConvert.Serialize(new RPCModel(NetCmd.CallRpc, "F", [argument])));
        var call = NetConvert.Deserialize(payload);
        Assert.False(call.error);
        Assert.Equal(argument?.GetType(), call[0]?.GetType());
        // Decoding makes new objects, so the contents are compared as JSON and not by reference.
        Assert.Equal(Json(argument), Json(call[0]));
    }

    [Fact]
    public void A_call_goes_by_name_or_by_number()
    {
        byte[] readMail = Hex("80 02 08 00 'ReadMail' 02 0C 00 'System.Int32' 80 01 07");
        Assert.Equal(readMail, NetConvert.Serialize(new RPCModel(NetCmd.EntityRpc, "ReadMail", [7])));
        Assert.Equal(Hex("40 02 E8 13"), NetConvert.Serialize(new RPCModel(NetCmd.EntityRpc, 5096, [])));
        // Arguments carry no count; they follow one another to the end of the payload, so a second
        // one can simply be appended. Its text length has a width of one byte here, where the
        // encoder writes two, and the decoder must take both.
        var call = NetConvert.Deserialize([.. readMail, .. Text("System.String"), .. Hex("80 01 01 'x'")]);
        Assert.Equal(("ReadMail", 7, "x"), (call.name, call.AsInt, call.AsString));
    }

    [Fact]
    public void A_call_with_an_argument_that_cannot_be_encoded_yields_no_bytes()
    {
        // The 1 could be encoded, but one bad argument voids the whole call, so that no
        // half-written message goes out.
        Assert.Empty(NetConvert.Serialize(new RPCModel(NetCmd.CallRpc, "F", [1, new Dictionary<Guid, int>()])));
        AssertLogged("字典Key必须是基础类型！");
        Assert.Empty(NetConvert.Serialize(new RPCModel(NetCmd.CallRpc, "F", [new byte[70_000]])));
        // The 26 bytes beyond the data are 5 for the header, 16 for the type name System.Byte[]
        // with its length, and 5 for the flag and the count, as 70,000 needs three bytes. The same
        // call is refused above because it exceeds the default limit.
        Assert.Equal(70_026, NetConvert.Serialize(new RPCModel(NetCmd.CallRpc, "F", [new byte[70_000]]), largest: 1 << 20).Length);
    }

    [Theory]
    [InlineData("System.IO.MemoryStream")]
    [InlineData("System.Object[]")]
    [InlineData("Cloudpeak.Net.Client.TcpClient")]
    [InlineData(ListOf + "[System.Diagnostics.Process]")]
    [InlineData(ListOf + "[" + ListOf + "]")]
    [InlineData("System.Int32[][][][][][][][]")]
    public void A_type_outside_the_protocol_is_never_made(string typeName)
    {
        // The leading 0 announces neither name nor number, so the type name comes first and its
        // lookup decides the result.
        Assert.True(NetConvert.Deserialize([0, .. Text(typeName), 0]).error);
        AssertLogged("找不到类型:" + typeName);
    }

    [Fact]
    public void Decoding_never_reads_into_the_next_message()
    {
        byte[] payload = IntCall("F", 7);
        // The missing last byte, the 7, still lies in the array behind the given range. A decoder
        // that minded the array's end instead of the range would read it and report success.
        var call = NetConvert.Deserialize(payload, 0, payload.Length - 1);
        Assert.Equal((true, "F", null), (call.error, call.name, call.pars));
        AssertLogged("反序列化:");
    }

    /// <summary>
    /// A clear mask bit costs the sender an eighth of a byte but the reader a whole array slot, so
    /// 30,000,000 nulls fit in 3.75 MB of zeros. In the second row 12,500 bytes of FF mark exactly
    /// 100,000 elements as present. In the third each zero takes one byte and becomes an eight-byte
    /// number.
    /// </summary>
    [Theory]
    [InlineData("Zelvane0.ZelvanerankData[]", 30_000_000, 0x00)]
    [InlineData("Zelvane0.ZelvanerankData[]", 100_000, 0xFF)]
    [InlineData("System.Int64[]", 4_000_000, 0x00)]
    public void A_payload_cannot_claim_more_memory_than_a_frame(string typeName, int count, byte mask)
    {
        byte[] payload =
            [0, .. Text(typeName), 0x80, .. Integer(count), .. Enumerable.Repeat(mask, 12_500), .. new byte[4_000_000]];
        // The counter belongs to this thread, so tests running beside this one do not disturb it.
        // It is read after the payload is built, and one payload's length is then allowed on top
        // of the limit.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(NetConvert.Deserialize(payload).error);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before - payload.Length, 0, Frames.MaxBodySize);
    }

    [Fact]
    public void The_indexed_form_writes_registry_numbers()
    {
        Type[] types = [typeof(int), typeof(string), typeof(DBNull), typeof(List<string>), typeof(OperationList)];
        Assert.Equal<ushort>([1, 10, 15, 42, 78], types.Select(NetConvertBinary.TypeToIndex));
        byte[] payload = NetConvertBinary.SerializeModel(new RPCModel(NetCmd.CallRpc, "F", [null, 7]));
        // 01 0F is registry number 15, DBNull, which has no value bytes; 01 01 is number 1, the
        // int.
        Assert.Equal(Hex("80 02 01 00 'F' 01 0F 01 01 80 01 07"), payload);
        Assert.Equal([null, 7], NetConvertBinary.DeserializeModel(payload, 0, payload.Length).pars);
        // This overload writes no flag byte in front of the name and nothing at all for the null.
        Assert.Equal(Hex("02 01 00 'F' 01 01 80 01 07"), NetConvertBinary.Serialize("F", [null, 7]));
    }

    [Fact]
    public void A_nested_object_must_be_registered_unless_registration_is_ignored()
    {
        var parcel = new Parcel { mail = new SingleMailData { mailId = 3, time = 9 } };
        // This has to run before SingleMailData is registered, since the log line appears for an
        // unregistered nested type.
        NetConvertBinary.SerializeObject(parcel).Dispose();
        AssertLogged("你没有标记此类");
        NetConvertBinary.AddSerializeType<SingleMailData>(ignoreFields: ["time"]);
        var mail = NetConvertBinary.DeserializeObject<Parcel>(NetConvertBinary.SerializeObject(parcel))?.mail;
        // The ignored field is not sent, so the 9 comes back as the default 0.
        Assert.Equal((3, 0L), (mail?.mailId, mail?.time));
        Assert.Throws<ArgumentException>(() => NetConvertBinary.AddSerializeType<SingleMailData>());
    }

    /// <summary>
    /// The serializer skips public fields by default; without IncludeFields, data held in fields
    /// would be left out on both sides and a difference would go unnoticed.
    /// </summary>
    static string Json(object? value) => JsonSerializer.Serialize(value, new JsonSerializerOptions { IncludeFields = true });

    public sealed class Parcel
    {
        public SingleMailData? mail;
    }
}
