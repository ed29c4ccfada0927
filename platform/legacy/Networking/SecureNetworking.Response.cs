using System.Text;
using Corvane.Engine;

namespace Kesh.Modules;

public static partial class SecureNetworking
{
    /// <summary>An answer of any status.</summary>
    public sealed class Response(int statusCode, byte[]? data)
    {
        public byte[]? Data { get; set; } = data;
        public int StatusCode { get; set; } = statusCode;

        public bool IsSuccess => StatusCode is (>= 200 and <= 299) or 304;

        public string DataAsText => string.IsNullOrEmpty(field) ? field = Encoding.UTF8.GetString(Data ?? []) : field;

        /// <summary>None when there is no body, or it is no picture.</summary>
        public DecodedImage? DataAsTexture2D =>
            field ??= Data is [_, ..] ? Host.Current.Seams.Get<IImageDecoder>().Decode(Data) : null;
    }
}
