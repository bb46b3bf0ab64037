-- The account SDK's results, as the shell hands them over, and a way for a script to log in and buy.
Sdk = { results = {} }

local function record(name, ...)
    local entry = { name = name, n = select("#", ...), ... }
    table.insert(Sdk.results, entry)
    local shown = {}
    for i = 1, entry.n do
        shown[i] = tostring(entry[i])
    end
    -- The login ticket is a secret: only its length is shown.
    if name == "OnLoginSuccess" then
        shown[2] = "<ticket of " .. #tostring(entry[2]) .. " characters>"
    end
    print("Sdk:" .. name .. "(" .. table.concat(shown, ", ") .. ")")
end

function Sdk:OnLoginSuccess(code, authInfo) record("OnLoginSuccess", code, authInfo) end
function Sdk:OnGetAccountSuccess(loginType, json) record("OnGetAccountSuccess", loginType, json) end
function Sdk:OnLoginFail(code, msg, channelCode) record("OnLoginFail", code, msg, channelCode) end
function Sdk:OnLoginCancel(code, msg) record("OnLoginCancel", code, msg) end
function Sdk:OnLogoutFinish(code, msg) record("OnLogoutFinish", code, msg) end
function Sdk:onPaySuccess(code, json) record("onPaySuccess", code, json) end
function Sdk:onPayFail(code, json) record("onPayFail", code, json) end
function Sdk:onPayCancel(code, json) record("onPayCancel", code, json) end
function Sdk:onPayOthers(code, json) record("onPayOthers", code, json) end
function Sdk:onPayProgress(code, json) record("onPayProgress", code, json) end
function Sdk:onExchangeGiftCodeFinish(code, msg) record("onExchangeGiftCodeFinish", code, msg) end
function Sdk:OnShareCallback(ok, msg) record("OnShareCallback", ok, msg) end
function Sdk:onZorvGenericCallBack(code, method, result) record("onZorvGenericCallBack", code, method, result) end
function Sdk:onGetAccountBehavior(msg) record("onGetAccountBehavior", msg) end
function Sdk:OnUnbindAccountSuccess() record("OnUnbindAccountSuccess") end
function Sdk:OnUnbindAccountFail(code, msg) record("OnUnbindAccountFail", code, msg) end
function Sdk:doFreshQuestionnaire(named) record("doFreshQuestionnaire", named) end

-- The last result of that name, or nil.
function Sdk:Last(name)
    for i = #self.results, 1, -1 do
        if self.results[i].name == name then
            return self.results[i]
        end
    end
    return nil
end

function Sdk:Login()
    Shell.ChannelModule.Login({})
end

-- Buys one test item: 6 units of currency for the given trade number.
function Sdk:BuyTestItem(gameTradeNo)
    Shell.ChannelModule.SetRoleInfo("10001", 77, 12, 3, 1, "Ayla", "Riverside", 1, 2, "Lanterns")
    Shell.ChannelModule.Pay("10001", "gem_60", "60 Gems", "A pouch of gems", "gem", 6, 1, 6, 6, "CNY", "77", "Ayla",
        12, 2, "3", "1", "Lanterns", "100", "", gameTradeNo, "", "")
end

-- The core says the player is in the world: the SDK hears the role once a run.
function Sdk:EnterGame(roleName)
    if self.entered then return end
    self.entered = true
    Shell.ChannelModule.SetRoleInfo("10001", 77, 12, 3, 1, roleName or "Ayla", "Riverside", 1, 2, "Lanterns")
    Shell.ChannelModule.onEnterGame()
end

-- For a --script run: logs in, buys, and waits for both answers, a frame at a time.
function Sdk:LoginAndBuy(gameTradeNo, frames)
    self:Login()
    for _ = 1, frames or 120 do
        if self:Last("OnGetAccountSuccess") or self:Last("OnLoginFail") or self:Last("OnLoginCancel") then break end
        coroutine.yield()
    end
    self:BuyTestItem(gameTradeNo or "T-0001")
    for _ = 1, frames or 120 do
        if self:Last("onPaySuccess") or self:Last("onPayFail") or self:Last("onPayCancel") then break end
        coroutine.yield()
    end
end
