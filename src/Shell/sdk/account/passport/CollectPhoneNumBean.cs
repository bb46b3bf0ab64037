namespace NemtPassport;

/// <summary>A phone number collected for an account, with the third party it came through.</summary>
public sealed class CollectPhoneNumBean
{
    public string? Uid { get; set; }

    public string? PhoneNum { get; set; }

    public string? ThirdPartyUid { get; set; }

    public string? ThirdPartyType { get; set; }

    public string? Captcha { get; set; }
}
