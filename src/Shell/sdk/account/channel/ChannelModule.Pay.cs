/*
 * Packs flat argument lists from Lua into the SDK's request records, and keeps one QR-code
 * picture. Pay and the shipment report build their record through the same helper, so equal
 * arguments give equal records. Gift codes and the questionnaire refresh take the player's
 * identity from the shared _RoleInfo, so SetRoleInfo has to run before them. The picture lives in
 * two fields, the sprite and the generator's record, which are set together after a renewal and
 * cleared together by DestroyQrCode.
 */
using ZorvSDK3;

namespace Vamtquist;

// Pay, shipment, gift codes, questionnaires, sharing and the QR-code picture.
public sealed partial class ChannelModule
{
    /// <summary>Unit, unit price, quantity and total are accepted and not sent: the request's quantity stays 1.</summary>
    public static void Pay(string? Uid, string? ProductId, string? ProductName, string? ProductDesc, string? ProductUnit,
        int ProductUnitPrice, int ProductQuantity, int TotalAmount, int PayAmount, string? CurrencyName, string? RoleId,
        string? RoleName, int RoleLevel, int RoleVipLevel, string? ServerId, string? ZoneId, string? PartyName,
        string? VirtualCurrencyBalance, string? CustomInfo, string? GameTradeNo, string? GameCallBackURL, string? AdditionalParams)
    {
        LogHelper.INFO(ObjectName, "Pay PayPayPayPayPayPayPayPayPay");
        ZorvSDK.Instance.Pay(MakePayInfo(Uid, ProductId, ProductName, ProductDesc, PayAmount, CurrencyName, RoleId, RoleName,
            RoleLevel, RoleVipLevel, ServerId, ZoneId, PartyName, VirtualCurrencyBalance, CustomInfo, GameTradeNo,
            GameCallBackURL, AdditionalParams));
    }

    /// <summary>Reports the goods as delivered, with the same values as the pay.</summary>
    public static void OnPayFinish(string? Uid, string? ProductId, string? ProductName, string? ProductDesc, string? ProductUnit,
        int ProductUnitPrice, int ProductQuantity, int TotalAmount, int PayAmount, string? CurrencyName, string? RoleId,
        string? RoleName, int RoleLevel, int RoleVipLevel, string? ServerId, string? ZoneId, string? PartyName,
        string? VirtualCurrencyBalance, string? CustomInfo, string? GameTradeNo, string? GameCallBackURL, string? AdditionalParams)
    {
        // With the SDK off the report is dropped, not kept for later.
        if (SdkOn)
        {
            ZorvSDK.Instance.TrackShipped(MakePayInfo(Uid, ProductId, ProductName, ProductDesc, PayAmount, CurrencyName, RoleId,
                RoleName, RoleLevel, RoleVipLevel, ServerId, ZoneId, PartyName, VirtualCurrencyBalance, CustomInfo,
                GameTradeNo, GameCallBackURL, AdditionalParams), null);
        }
    }

    /// <summary>
    /// The caller gives only the code; the four ids are read from the current role at the moment of
    /// the call. A role change must therefore go through SetRoleInfo first, or the code is redeemed
    /// under the earlier ids.
    /// </summary>
    public static void exchangeGiftCode(string? cdkey) => IfOn(() => ZorvSDK.Instance.ExchangeGiftCode(new GiftCodeInfo
    {
        Uid = _RoleInfo.Uid,
        RoleId = _RoleInfo.RoleId,
        ZoneId = _RoleInfo.ZoneId,
        ServerId = _RoleInfo.ServerId,
        Cdkey = cdkey!,
    }));

    /// <summary>
    /// Sends the current role with a newly made QuestInfo, so no questionnaire details from the
    /// caller are involved.
    /// </summary>
    public static void refreshQuestionnaireByQuestInfo() => IfOn(() => ZorvSDK.Instance.RefreshQuestionnaire(_RoleInfo, new QuestInfo()));

    public static void openZorvQuestionnaire() => IfOn(() => ZorvSDK.Instance.OpenQuestionnaire(99, 99, false));

    /// <summary>
    /// Each text goes into the record as it came: the "!" marks only quiet the compiler, and a null
    /// stays null.
    /// </summary>
    public static void ZorvShare(string? Uid, string? Roleid, string? ShareChannel, string? ShareLinkUrl, string? ShareTitle,
        string? ShareContent, string? SharePictureUrl, string? SharePicturePath) => IfOn(() => ZorvSDK.Instance.Share(new ShareInfo
        {
            Uid = Uid!,
            RoleId = Roleid!,
            ShareChannel = ShareChannel!,
            ShareLinkUrl = ShareLinkUrl!,
            ShareTitle = ShareTitle!,
            ShareContent = ShareContent!,
            SharePictureUrl = SharePictureUrl!,
            SharePicturePath = SharePicturePath!,
        }));

    /// <summary>
    /// The cached QR-code picture, drawn anew when asked or when there is none; the new picture is made before
    /// the old one, sprite and texture, is destroyed.
    /// </summary>
    public static Sprite? GetQrCodePicture(string url, int width, int height, bool bRenew)
    {
        // With the SDK off nothing is drawn and bRenew is ignored: the caller gets the sprite
        // already held, or null.
        if (!SdkOn)
        {
            return _QrCodeSpr;
        }

        // The cache does not remember the address or size it was drawn for. After a first call for
        // one address at 200 by 200, a call for another address with bRenew false still gives the
        // first picture, so pass true when the content changes.
        if (bRenew || EngineObject.IsAbsent(_QrCodeSpr))
        {
            // If drawing throws here, the old picture and both fields are still intact.
            var fresh = ZorvSDK.Instance.GenerateQrCodeFromUrl(url, width, height, new Color(0, 0, 0, 1), new Color(1, 1, 1, 1));
            // This must come before the two assignments, because it sets both fields to null and
            // would otherwise destroy the picture just made.
            DestroyQrCode();
            s_qrCode = fresh;
            _QrCodeSpr = fresh.Sprite;
        }

        return _QrCodeSpr;
    }

    public static void ReleseQrCodePicture()
    {
        // A second release in a row does nothing, since the first one has set the sprite field to
        // null.
        if (SdkOn && _QrCodeSpr is not null)
        {
            DestroyQrCode();
        }
    }

    private static void DestroyQrCode()
    {
        if (_QrCodeSpr is { } sprite)
        {
            // The texture is fetched while the sprite still exists, because it is reached through
            // the sprite.
            Texture texture = sprite.Texture;
            sprite.Destroy();
            texture.Destroy();
        }

        // Stands outside the sprite check, so the record's texture is destroyed even when the
        // public sprite field has already been set to null elsewhere.
        s_qrCode?.Texture2D?.Destroy();
        s_qrCode = null;
        _QrCodeSpr = null;
    }

    /// <summary>
    /// The one place where pay values are matched to record fields: a field added here reaches both
    /// the pay and the shipment report. Null texts are passed on as null, with no check and no
    /// default.
    /// </summary>
    private static PayInfo MakePayInfo(string? uid, string? productId, string? productName, string? productDesc, int payAmount,
        string? currencyName, string? roleId, string? roleName, int roleLevel, int roleVipLevel, string? serverId,
        string? zoneId, string? partyName, string? virtualCurrencyBalance, string? customInfo, string? gameTradeNo,
        string? gameCallBackURL, string? additionalParams) => new()
        {
            Uid = uid!,
            ProductId = productId!,
            ProductName = productName!,
            ProductDesc = productDesc!,
            PayAmount = payAmount,
            CurrencyName = currencyName!,
            RoleId = roleId!,
            RoleName = roleName!,
            RoleLevel = roleLevel,
            RoleVipLevel = roleVipLevel,
            ServerId = serverId!,
            ZoneId = zoneId!,
            PartyName = partyName!,
            VirtualCurrencyBalance = virtualCurrencyBalance!,
            CustomInfo = customInfo!,
            GameTradeNo = gameTradeNo!,
            GameCallBackURL = gameCallBackURL!,
            AdditionalParams = additionalParams!,
        };
}
