using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Touchline.Game;

/// <summary>
/// The rival clubs, nearly all of a save's text. Each club's text depends on that club alone, so
/// a long list is written in slices on several threads and the slices joined in order: the bytes
/// are the same as one writer's, and the daily save waits less for them.
/// </summary>
internal sealed class RivalTeamsJsonConverter : JsonConverter<List<SaveData.Team>>
{
    /// <summary>Clubs below which a list is written on the saving thread alone.</summary>
    internal const int ParallelFrom = 16;

    // A club's text is some tens of kilobytes; a few make a slice worth a thread.
    private const int SliceSize = 4;

    // The buffers of the last save are used again, so a daily save makes no large garbage.
    private static readonly ConcurrentBag<ArrayBufferWriter<byte>> Buffers = [];

    public override List<SaveData.Team> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"The rival clubs must be a list, not {reader.TokenType}.");
        var teams = new List<SaveData.Team>();
        var info = SaveJsonContext.Default.Team;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) teams.Add(JsonSerializer.Deserialize(ref reader, info));
        return teams;
    }

    public override void Write(Utf8JsonWriter writer, List<SaveData.Team> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        // Only the save's own writer (see SaveTextWriter) writes in slices; any other caller gets one plain pass.
        if (value.Count < ParallelFrom || SaveTextWriter.Current == null)
        {
            var info = SaveJsonContext.Default.Team;
            foreach (var team in value) JsonSerializer.Serialize(writer, team, info);
        }
        else
        {
            WriteInSlices(writer, value.ToArray(), options);
        }
        writer.WriteEndArray();
    }

    private static void WriteInSlices(Utf8JsonWriter writer, SaveData.Team[] teams, JsonSerializerOptions options)
    {
        var slices = new Slice[(teams.Length + SliceSize - 1) / SliceSize];
        try
        {
            // Helpers and the saving thread take the next unwritten slice until none is left, so the
            // save never waits for a helper to wake before it starts.
            var next = -1;
            void WriteSlices()
            {
                for (var i = Interlocked.Increment(ref next); i < slices.Length; i = Interlocked.Increment(ref next))
                    slices[i] = Slice.Write(teams, i * SliceSize, Math.Min(SliceSize, teams.Length - i * SliceSize), options);
            }
            var helpers = new Task[Math.Clamp(Environment.ProcessorCount - 1, 1, slices.Length - 1)];
            for (var n = 0; n < helpers.Length; n++) helpers[n] = Task.Run(WriteSlices);
            try
            {
                try
                {
                    WriteSlices();
                }
                finally
                {
                    Task.WaitAll(helpers);
                }
            }
            catch (AggregateException e)
            {
                ExceptionDispatchInfo.Capture(e.Flatten().InnerExceptions[0]).Throw();
            }
            foreach (var slice in slices)
            {
                var text = slice.Text.WrittenSpan;
                var start = 0;
                foreach (var end in slice.Ends)
                {
                    writer.WriteRawValue(text[start..end], skipInputValidation: true);
                    start = end;
                }
            }
        }
        finally
        {
            foreach (var slice in slices)
                if (slice != null) Buffers.Add(slice.Text);
        }
    }

    /// <summary>Some clubs' texts one after another, and where each ends.</summary>
    private sealed class Slice
    {
        public readonly ArrayBufferWriter<byte> Text;
        public readonly int[] Ends;

        private Slice(int count)
        {
            if (Buffers.TryTake(out var text)) text.ResetWrittenCount();
            else text = new ArrayBufferWriter<byte>(256 * 1024);
            Text = text;
            Ends = new int[count];
        }

        public static Slice Write(SaveData.Team[] teams, int first, int count, JsonSerializerOptions options)
        {
            var slice = new Slice(count);
            var info = SaveJsonContext.Default.Team;
            using (SaveTextWriter.Writing(options))
            using (var writer = new Utf8JsonWriter(slice.Text, new JsonWriterOptions { Encoder = options.Encoder, Indented = options.WriteIndented, MaxDepth = options.MaxDepth, SkipValidation = true }))
                for (var i = 0; i < count; i++)
                {
                    JsonSerializer.Serialize(writer, teams[first + i], info);
                    writer.Flush();
                    slice.Ends[i] = slice.Text.WrittenCount;
                    // Each club is a value of its own, so the next one is written without a separator.
                    writer.Reset();
                }
            return slice;
        }
    }
}
