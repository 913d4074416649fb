/*
 * Compares decoding an encoded frame of 60 object states with building the resulting objects
 * directly, and says the median of each in microseconds a call. Run encodes the frame once,
 * outside the timing, and then measures both sides in every round. Each measurement is itself the
 * mean over 500 calls.
 */
using System.Diagnostics;
using System.Numerics;
using Wildkin.Common;
using Wildkin.Common.Records;
using Wildkin.LocalServer.Sockets;
using Wildkin.Testing;
using static KWebSockets.Serialization.MessageSerializer;
using static Wildkin.Common.Protocol.ParameterKeys;

namespace Wildkin.Bench.Headless;

/// <summary>Decodes one tick of the crowd, every field of every state present, in turns with only making the result.</summary>
internal static class DecodeTrial
{
    private const int STATES = 60;
    private const int WARM_UP_ROUNDS = 300;
    private const int ROUNDS = 300;
    private const int CALLS = 500;

    private static readonly NetworkTransformData State = new(new Vector2(1, 2), 3, 4, 5, 1, 0, SkinID.cow, hasCrown: false)
    {
        changes = (NetworkTransformData.ChangeFlags)byte.MaxValue,
    };

    public static int Run()
    {
        var frame = WireMessage.Encode(Enumerable.Range(0, STATES).Select(id => WireMessage.State((short)id, 1000, State)));
        // Of 600 rounds the range keeps the last 300. By then each side has had 150,000 calls in
        // which the runtime could compile and optimise it.
        var rounds = Enumerable.Range(0, WARM_UP_ROUNDS + ROUNDS)
            .Select(_ => (Decode: Microseconds(() => WireFormat.Read(frame)), Allocate: Microseconds(Allocate)))
            .ToList()[WARM_UP_ROUNDS..];

        Trial.Say("decode", Figures.Percentile(rounds.Select(round => round.Decode), 50));
        Trial.Say("allocate", Figures.Percentile(rounds.Select(round => round.Allocate), 50));
        return 0;
    }

    /// <summary>
    /// The yardstick makes a list of known size and, for each state, a dictionary with its boxed
    /// numbers and a message. The payload is taken from the shared State instead of being parsed,
    /// so the ratio shows what the parsing adds.
    /// </summary>
    private static List<DeserializationData> Allocate()
    {
        var messages = new List<DeserializationData>(STATES);
        for (var id = 0; id < STATES; id++)
        {
            var parameters = new Dictionary<byte, object?> { { OBJECT_ID, (short)id }, { TIMESTAMP, id }, { PAYLOAD, State } };
            messages.Add(new(MessageType.eventType, new() { Parameters = parameters }));
        }

        return messages;
    }

    private static double Microseconds(Func<object> work)
    {
        var start = Stopwatch.GetTimestamp();
        // KeepAlive uses the result, so the compiler cannot drop the work as unneeded. An elapsed
        // 10,000 µs means 20 µs a call.
        for (var i = 0; i < CALLS; i++)
            GC.KeepAlive(work());
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / CALLS;
    }
}
