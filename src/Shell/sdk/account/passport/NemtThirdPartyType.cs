namespace NemtPassport;

/// <summary>The values of <see cref="CollectPhoneNumBean.ThirdPartyType"/>.</summary>
public static class NemtThirdPartyType
{
    public const string Taptap = "3";
    public const string Steam = "5";
}
