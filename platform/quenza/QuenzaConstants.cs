namespace Quenza;

/// <summary>The vocabulary that the binding and a transport share.</summary>
public static class QuenzaConstants
{
    public const int ResultOk = 0;
    public const int ResultError = -1;
    public const int ResultTimeout = -2;
    public const int ResultInvalidJson = -3;
    public const int ResultInvalidArg = -4;
    public const int ResultNoTrans = -5;
    public const int ResultInvalidThread = -6;
    public const int ResultTransError = -7;
    public const int ResultInvalidRoute = -8;
    public const int ResultInvalidState = -9;
    public const int ResultNotFound = -10;
    public const int ResultReset = -11;
    public const int ResultServerError = -12;
    public const int ResultIoError = -13;
    public const int ResultNoSuchFile = -14;
    public const int ResultMin = -15;

    // Links report their state as a QuenzaClientState, which is numbered one lower than these.
    public const int StateNotInited = 0;
    public const int StateInited = 1;
    public const int StateConnecting = 2;
    public const int StateConnected = 3;
    public const int StateDisconnecting = 4;
    public const int StateUnknown = 5;

    public const int NoTimeout = -1;

    public const int EventUserDefinedPush = 0;
    public const int EventConnected = 1;
    public const int EventConnectError = 2;
    public const int EventConnectFailed = 3;
    public const int EventDisconnect = 4;
    public const int EventKickedByServer = 5;
    public const int EventUnexpectedDisconnect = 6;
    public const int EventProtoError = 7;
    public const int EventReconnectFailed = 8;
    public const int EventReconnectStarted = 9;
    public const int EventCount = 10;
    public const int EventInvalidHandlerId = -1;

    public const string SerializerProtobuf = "protobuf";
    public const string SerializerJson = "json";

    public const string QuenzaInternalError = "QNZ-LIB-INT";
}
