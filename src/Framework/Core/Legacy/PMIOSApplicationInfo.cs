using System.Security.Cryptography;
using System.Text;

namespace Keltrava.Framework.Core.Legacy;

public sealed partial class PMIOSApplicationInfo : Component
{
    /// <summary>The digest of the text's UTF-8 bytes as 32 lowercase hexadecimal digits.</summary>
    public static string CreateMD5(string stringToHash) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(stringToHash)));
}
