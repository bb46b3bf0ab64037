/*
 * Pairs numeric result codes with message texts by field name only; no lookup links them, so
 * whoever reports a result picks both. The codes run in blocks, from 0 for success through the
 * 1000s for start-up, login, exit and permissions to the 2000s for payment, with two negative
 * codes and 9999 outside them. The fields are static readonly rather than const, so they cannot
 * serve as case labels or attribute arguments.
 */
namespace ZorvSDK3;

/// <summary>The SDK's result codes and the texts that go with them.</summary>
public static class ErrorCode
{
    public static readonly int SUCCESS = 0;
    public static readonly int INIT_FAILED = 1000;
    /// <summary>
    /// The general login failure; a failure in the channel's initialisation has its own code, 1500,
    /// and no text of its own below.
    /// </summary>
    public static readonly int LOGIN_FAILED = 1100;
    public static readonly int LOGIN_CANCELED = 1200;
    public static readonly int LOGOUT_FAILED = 1300;
    public static readonly int EXIT_FAILED = 1400;
    public static readonly int LOGIN_FAILED_CHANNEL_INIT = 1500;
    public static readonly int REQUEST_PERMISSION_FAIL = 1600;
    public static readonly int REQUEST_PERMISSION_NOT_ENOUGH = 1700;
    public static readonly int REFUSE_QRCODE_CRAMER_PERMISSION = -1000;
    public static readonly int NET_ERROR = -1001;
    /// <summary>
    /// The payment block is not all failures: 2010 to 2070 are specific causes, but 2080 is
    /// progress and 2090 an unknown result, so a range test over 2000 to 2099 would misread those
    /// two.
    /// </summary>
    public static readonly int PAY_FAILED = 2000;
    public static readonly int PAY_FAILED_CREATE_ORDER_FAILED = 2010;
    public static readonly int PAY_FAILED_PRODUCT_TOTAL_PRICE_INVALID = 2020;
    public static readonly int PAY_FAILED_UID_INVALID = 2030;
    public static readonly int PAY_FAILED_PRODUCT_COUNT_INVALID = 2040;
    public static readonly int PAY_FAILED_EXT_INVALID = 2050;
    public static readonly int PAY_FAILED_CHANNEL_RESPONSE = 2060;
    public static readonly int PAY_FAILED_REPEAT = 2070;
    public static readonly int PAY_PROGRESS = 2080;
    public static readonly int PAY_RESULT_UNKOWN = 2090;
    public static readonly int PAY_CANCELED = 2100;
    /// <summary>
    /// A success that is not 0, so a comparison with SUCCESS alone does not match it.
    /// </summary>
    public static readonly int PAY_SEARCH_ORDER_SUCCESS = 2200;
    /// <summary>
    /// Also the fallback of TransformsEntityUtils.TransJsonToPayResult when the result text has no
    /// code.
    /// </summary>
    public static readonly int OTHER_ERROR = 9999;

    public static readonly string MSG_SUCCESS = "Succes.";
    public static readonly string MSG_INIT_FAILED = "Init failed";
    public static readonly string MSG_LOGIN_FAILED = "Login failed";
    public static readonly string MSG_LOGIN_CANCEL = "Login cancel";
    public static readonly string MSG_LOGOUT_FAILED = "Logout failed";
    public static readonly string MSG_EXIT_FAILED = "Exit failed";
    public static readonly string MSG_PAY_FAILED = "Pay failed";
    public static readonly string MSG_PAY_FAILED_CREATE_ORDER_FAILED = "Pay failed : Create order failed";
    public static readonly string MSG_PAY_FAILED_PRODUCT_TOTAL_PRICE_INVALID = "Pay failed : Product total price invalid";
    public static readonly string MSG_PAY_FAILED_UID_INVALID = "Pay failed : Uid invalid";
    public static readonly string MSG_PAY_FAILED_PRODUCT_COUNT_INVALID = "Pay failed : Product count invalid";
    public static readonly string MSG_PAY_FAILED_EXT_INVALID = "Pay failed : custom infomation invalid";
    public static readonly string MSG_PAY_FAILED_CHANNEL_RESPONSE = "Pay failed : channel response";
    public static readonly string MSG_PAY_FAILED_REPEAT = "Pay failed : order create too frequently";
    public static readonly string MSG_PAY_PROGRESS = "Pay progress";
    public static readonly string MSG_PAY_RESULT_UNKOWN = "Pay result unkown";
    public static readonly string MSG_PAY_CANCELED = "Pay canceled";
    /// <summary>
    /// Has no code of the same name above.
    /// </summary>
    public static readonly string MSG_UNKNOWN_ERROR = "Unknown error";
    public static readonly string MSG_NET_ERROR = "NetWork Error";
    public static readonly string MSG_OTHER_ERROR = "Other error";
}
