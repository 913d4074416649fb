/*
 * Tests the binary message serializer through one Wire per test, both with sound messages and with
 * frames that must be refused. Generated messages go out and back and are compared as text built
 * by Describe. Handwritten frames and oversized values pin down which exception each kind of fault
 * raises, and that a failed write leaves the serializer usable. The last test damages sound frames
 * at random through Damage and bounds both the kinds of error and the memory spent on them.
 */
using System.Text.Json;
using CsCheck;
using Wildkin.Common.Records;
using Wildkin.Testing;
using static KWebSockets.Serialization.MessageSerializer;

namespace Wildkin.Common.Tests;

public sealed class MessageSerializerTests
{
    /// <summary>
    /// Without this option the JSON would leave out public fields such as those of Vector2, and two
    /// different vectors would look equal.
    /// </summary>
    private static readonly JsonSerializerOptions AllFields = new() { IncludeFields = true };

    private readonly Wire _wire = new();

    /// <summary>
    /// All samples pass through the same _wire, so they run on a single thread.
    /// </summary>
    [Fact]
    public void AnyMessageComesBackAsItWasSent() => Generators.Messages.Sample(
        sent => Assert.Equal(
            sent.Select(message => Describe(message.messageType, message.opRequest)),
            _wire.Serializer.Deserialize(_wire.Serializer.Serialize(sent))
                .Select(read => Describe(read.messageType, read.opRequest))),
        iter: 2000,
        threads: 1);

    /// <summary>
    /// A bare frame is message type, operation code, then key, type code and value for each
    /// parameter; after the mark 04, each message follows its two-byte length. In the sixth row the
    /// first part holds 4 bytes and ends right after the code of a short, so reading its value
    /// would run into the next part and is refused. The last three rows repeat a key: among
    /// parameters, in a dictionary, and in a custom record's own map.
    /// </summary>
    [Theory]
    [InlineData("", typeof(IndexOutOfRangeException))]
    [InlineData("05 00", typeof(ArgumentOutOfRangeException))]
    [InlineData("04 | 02 00 04 00", typeof(ArgumentOutOfRangeException))]
    [InlineData("04 | 00 00 | 02 00 00 00", typeof(InvalidDataException))]
    [InlineData("04 | 09 00 00 00 01 FE", typeof(InvalidDataException))]
    [InlineData("04 | 04 00 00 00 01 04 | 02 00 00 00", typeof(InvalidDataException))]
    [InlineData("00 00 01 06 00 00", typeof(IndexOutOfRangeException))]
    [InlineData("00 00 01 0C FE FF", typeof(InvalidDataException))]
    [InlineData("00 00 01 FF 0A 01 FE FF 00", typeof(InvalidDataException))]
    [InlineData("00 00 01 10", typeof(ArgumentException))]
    [InlineData("00 00 01 0E FE 00", typeof(ArgumentException))]
    [InlineData("00 00 01 FF 03", typeof(KeyNotFoundException))]
    [InlineData("00 00 | 01 FE | 01 FE", typeof(ArgumentException))]
    [InlineData("00 00 01 0F 00 00 02 | 01 01 | 01 02", typeof(ArgumentException))]
    [InlineData("00 00 01 FF 32 00000000 02 | 01 01 | 01 02", typeof(ArgumentException))]
    public void AMalformedFrameIsAnError(string frame, Type error) =>
        Assert.Throws(error, () => _wire.Serializer.Deserialize(Wire.Hex(frame)));

    [Fact]
    public void ErrorsSayWhatIsWrong()
    {
        var empty = Assert.Throws<ArgumentException>(() => _wire.Serializer.Serialize([]));
        // The aggregated type marks a whole frame and is refused as the type of a single message.
        var tooHigh = Wire.Message(MessageType.aggregatedType, 0, []);

        Assert.Equal("serializationRequests", empty.ParamName);
        Assert.StartsWith("Serialization requests list cannot be null or empty", empty.Message);
        Assert.Equal(
            "messageType", Assert.Throws<ArgumentOutOfRangeException>(() => _wire.Serializer.Serialize([tooHigh])).ParamName);
        Assert.Equal(
            "messageType", Assert.Throws<ArgumentOutOfRangeException>(() => _wire.Serializer.Deserialize([5, 0])).ParamName);
        Assert.Equal(
            "Unknown type or not simple/custom. Type: Decimal",
            Assert.Throws<ArgumentException>(() => _wire.Write(1m)).Message);
        // Code 16 has no name in the enum and is printed as a number, while FE is known but cannot
        // be the element type of a list.
        Assert.Equal(
            "Invalid type code or not simple type. Type code: 16",
            Assert.Throws<ArgumentException>(() => _wire.Read([0x10])).Message);
        Assert.Equal(
            "Invalid type code or not simple type. Type code: nullType",
            Assert.Throws<ArgumentException>(() => _wire.Read([0x0E, 0xFE, 0])).Message);
    }

    [Fact]
    public void CollectionsNestEightDeepAndNoDeeper()
    {
        // Each 0D opens one more array level; the two zeros are the innermost element type, byte,
        // and the count of the outermost array. Nested(1) is thus an empty byte[].
        static byte[] Nested(int depth) => [.. Enumerable.Repeat((byte)0x0D, depth), 0, 0];

        Assert.Equal(Nested(8), _wire.Write(Assert.IsType<byte[][][][][][][][]>(_wire.Read(Nested(8)))));
        // An array whose elements are already eight deep makes nine levels, so even an empty one
        // is refused.
        Assert.Throws<ArgumentException>(() => _wire.Write(Array.Empty<byte[][][][][][][][]>()));
        Assert.Throws<InvalidDataException>(() => _wire.Read(Nested(9)));
        // Recursion this deep would exhaust the stack, which cannot be caught, so the limit must
        // apply while the type codes are being read.
        Assert.Throws<InvalidDataException>(() => _wire.Read(Nested(500_000)));
    }

    [Fact]
    public void WhatDoesNotFitIsRefusedAndTheBufferGoesBack()
    {
        // Counts travel in one byte, so 256 elements are one too many. The string takes two UTF-8
        // bytes per letter, 32,768 in all, one more than a short can hold.
        object[] unfit =
        [
            new int[256], new string('é', 16_384), new string?[] { null }, 1m,
            new PhysicsColliderInfo { vertices = [.. new Vector2[256]] },
        ];

        Assert.All(unfit, value => Assert.Throws<ArgumentException>(() => _wire.Write(value)));
        Assert.Throws<ArgumentOutOfRangeException>(
            () => _wire.Serializer.Serialize([Wire.Message(MessageType.aggregatedType, 0, [])]));
        Assert.Throws<ArgumentException>(() => _wire.Serializer.Serialize([]));
        // A part's length travels in two bytes, so 65,536 bytes cannot be announced.
        Assert.Throws<ArgumentException>(() => Aggregate([new byte[ushort.MaxValue + 1], new byte[2]]));
        // The writes above failed at different points, and each must still have returned its
        // buffer.
        Assert.Equal(0, _wire.BuffersOnLoan);
        Assert.Equal(new int[255], _wire.Read(_wire.Write(new int[255])));
    }

    [Fact]
    public void ATypeOrACodeIsRegisteredOnce()
    {
        Assert.Throws<ArgumentException>(() => _wire.Register(typeof(Vector2), 99, _ => [], (byte[] _, ref int _) => 0));
        // Code 0 already belongs to Vector2. The write below shows that the refused call did not
        // leave Guid half registered.
        Assert.Throws<ArgumentException>(() => _wire.Register(typeof(Guid), 0, _ => [], (byte[] _, ref int _) => 0));
        Assert.Throws<ArgumentException>(() => _wire.Write(Guid.Empty));
    }

    [Fact]
    public void DamagedFramesFailCleanlyInProportionToTheirSize()
    {
        // Both generators have fixed seeds, so a failing frame turns up again on the next run.
        var seed = new PCG(1, 2024);
        var random = new Random(2024);
        int refused = 0, accepted = 0;
        for (var i = 0; i < (LongRun.IsOn ? 50_000 : 1000); i++)
        {
            var sound = _wire.Serializer.Serialize(Generators.Messages.Generate(seed, null, out _));
            for (var j = 0; j < 20; j++)
            {
                var frame = Damage(sound, random);
                // Taken after the frame is built, so that only the reading is measured.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => _wire.Serializer.Deserialize(frame));

                // The constant covers an exception, and one collection whose count promised more than the frame held.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000 + 200 * frame.Length);
                Assert.True(
                    error is null or ArgumentException or IndexOutOfRangeException or InvalidDataException
                        or KeyNotFoundException,
                    $"{Convert.ToHexString(frame)}: {error}");
                _ = error is null ? accepted++ : refused++;
            }
        }

        // Guards the test itself: among at least 20,000 frames, both outcomes must be common, or
        // the damage would be too mild or too harsh to prove anything.
        Assert.True(refused > 1000 && accepted > 1000, $"{refused} refused, {accepted} accepted");
    }

    /// <summary>
    /// Cuts the frame, replaces one byte with a random or a telling one, inserts up to 11 telling
    /// bytes, or puts random bytes behind a valid two-byte header. The frame must not be empty,
    /// since replacing needs a byte at the chosen position.
    /// </summary>
    private static byte[] Damage(byte[] sound, Random random)
    {
        // Includes the codes of strings, arrays, lists, dictionaries, null and custom types, which
        // change how the bytes after them are read.
        byte[] telling = [0, 1, 4, 12, 13, 14, 15, 127, 128, 254, 255];
        var at = random.Next(sound.Length);
        return random.Next(5) switch
        {
            0 => sound[..at],
            1 => [.. sound[..at], (byte)random.Next(256), .. sound[(at + 1)..]],
            2 => [.. sound[..at], .. random.GetItems(telling, 1), .. sound[(at + 1)..]],
            3 => [.. sound[..at], .. random.GetItems(telling, random.Next(12)), .. sound[at..]],
            _ => [0, 0, .. Enumerable.Range(0, at).Select(_ => (byte)random.Next(256))],
        };
    }

    /// <summary>
    /// The runtime type is part of the text because a byte 5 and a short 5 give the same JSON. The
    /// JSON compares nested collections by content, but it throws on NaN and infinity, so generated
    /// values have to be finite.
    /// </summary>
    private static string Describe(MessageType type, KWebSockets.Serialization.OperationRequest request) =>
        $"{type} {request.OperationCode} " + string.Join(' ', request.Parameters.Select(
            parameter => $"{parameter.Key} {parameter.Value?.GetType()} {JsonSerializer.Serialize(parameter.Value, AllFields)}"));
}
