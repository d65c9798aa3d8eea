/*
 * Turns the bytes of a received message into the client's typed events. HandleMessage decodes them
 * and catches failures, HandleText checks the outer wrapper, and Dispatch picks the payload's type
 * by the message's type name. The payload stays raw JSON until that name is known.
 * Acknowledgements take one more step, since history arrives inside one.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Vantor.Social;

public sealed partial class ChatClient
{
    private const int LoggedBytes = 10;
    private const int LoggedNonJsonLength = 50;
    private const int LoggedJsonLength = 200;

    /// <summary>
    /// The dots count towards the limit: at 50, a text of 60 characters keeps its first 47. The
    /// length must be at least 3.
    /// </summary>
    private static string Shorten(string text, int length) =>
        text.Length > length ? text[..(length - 3)] + "..." : text;

    /// <summary>
    /// A missing payload reads as JSON null, which gives null for a reference type; the callers'
    /// pattern checks then raise no event.
    /// </summary>
    private static T? Read<T>(JsonObject? payload) => payload.Deserialize<T>(SocialJson.Chat);

    private void HandleMessage(byte[]? bytes)
    {
        // Covers null as well as an empty array.
        if (bytes is not { Length: > 0 })
        {
            Logger.Error("Received empty message");
            return;
        }

        try
        {
            Logger.Info(
                $"Received message bytes (first 10): {BitConverter.ToString(bytes, 0, Math.Min(LoggedBytes, bytes.Length))}"
            );
            HandleText(Encoding.UTF8.GetString(bytes));
        }
        catch (JsonException exception)
        {
            Report("JSON Deserialization Error - ", "Message Parse Error", exception);
        }
        catch (Exception exception)
        {
            Report("Error handling received message - ", "Message Handling Error", exception);
        }
    }

    private void HandleText(string text)
    {
        // Looks only at the first and last characters, so a JSON array, or an object followed by a
        // line break, is turned away before parsing.
        if (text is not ['{', .., '}'])
        {
            Logger.Error($"Received non-JSON message: {Shorten(text, LoggedNonJsonLength)}");
            return;
        }

        Logger.Info($"Received: {Shorten(text, LoggedJsonLength)}");
        // Malformed JSON throws here and is reported by HandleMessage as a parse error.
        var message = JsonSerializer.Deserialize<IncomingMessageWrapper>(text, SocialJson.Chat);
        if (message is null)
            Logger.Error("Received message with invalid format");
        else if (string.IsNullOrEmpty(message.Type))
            Logger.Error("Received message with missing type");
        else if (string.IsNullOrEmpty(message.Channel))
            Logger.Error("Received message with missing channel");
        else
            Logger.Guard(
                $"Error processing message of type {message.Type}: ",
                () => Dispatch(message.Type, message.Channel, message.Payload)
            );
    }

    private void Dispatch(string type, string channel, JsonObject? payload)
    {
        // Type names match in any case. The invariant culture matters: under Turkish rules
        // "DENIED" would get a dotless i and match nothing.
        switch (type.ToLowerInvariant())
        {
            case "message_created":
                if (Read<MessageContentPayload>(payload) is { } created)
                    MessageCreated?.Invoke(this, new(channel, created));
                break;
            case "message_updated":
                if (Read<MessageContentPayload>(payload) is { } updated)
                    MessageUpdated?.Invoke(this, new(channel, updated));
                break;
            case "message_deleted":
                if (Read<DeletedMessagePayload>(payload) is { } deleted)
                    MessageDeleted?.Invoke(this, new(channel, deleted));
                break;
            case "acked":
                if (Read<AckPayloadWrapper>(payload) is { } ack)
                    DispatchAck(channel, ack);
                break;
            case "denied":
                if (Read<DeniedPayload>(payload) is { } denial)
                    RequestDenied?.Invoke(this, new(channel, denial));
                break;
            default:
                Logger.Info($"Received unhandled message type: {type}");
                break;
        }
    }

    private void DispatchAck(string channel, AckPayloadWrapper ack)
    {
        // An acknowledgement without a payload type also goes this way. History raises only
        // HistoryReceived, so it cannot complete a send that waits for its acknowledgement.
        if (ack.PayloadType?.ToLowerInvariant() != "history_delivered")
            Logger.Guard(
                "Error invoking MessageAcknowledged: ",
                () => MessageAcknowledged?.Invoke(this, new(channel, ack))
            );
        else if (Read<HistoryDeliveredPayload>(ack.Payload) is { } history)
            HistoryReceived?.Invoke(this, new(channel, history));
    }
}
