-- Helpers the state keeps in its registry. Everything here runs inside protected calls made from C#.
local M = {}

local traceback, tostring, type, error, rawget = debug.traceback, tostring, type, error, rawget

function M.handler(e)
    if type(e) ~= "string" then
        local ok, text = pcall(tostring, e)
        e = ok and text or ("(" .. type(e) .. " error)")
    end
    return traceback(e, 2)
end

-- A C# callback that failed returns with one of these marked to be closed, so Lua raises the error
-- after the managed frame is gone.
M.closer = { __close = function(o) error(o[1], 0) end }

function M.resolve(path)
    local v = _G
    for part in string.gmatch(path, "[^%.]+") do
        if type(v) ~= "table" then
            return nil
        end
        v = v[part]
    end
    return v
end

function M.instance_meta(name, methods, getters, setters, index, newindex, gc, isdestroyed)
    local mt = { __name = name, __gc = gc }
    mt.__index = function(o, k)
        local m = rawget(methods, k)
        if m ~= nil then
            return m
        end
        local g = rawget(getters, k)
        if g ~= nil then
            return g(o)
        end
        if k == "IsDestroyed" then
            return isdestroyed(o)
        end
        return index(o, k)
    end
    mt.__newindex = function(o, k, v)
        local s = rawget(setters, k)
        if s ~= nil then
            return s(o, v)
        end
        return newindex(o, k, v)
    end
    mt.__tostring = function(o)
        return index(o, "ToString")(o)
    end
    return mt
end

function M.type_table(name, statics, getters, setters, ctor)
    local mt = { __name = name }
    mt.__index = function(_, k)
        local g = rawget(getters, k)
        if g ~= nil then
            return g()
        end
        return nil
    end
    mt.__newindex = function(_, k, v)
        local s = rawget(setters, k)
        if s == nil then
            error("'" .. name .. "' has no writable static member '" .. tostring(k) .. "'", 2)
        end
        return s(v)
    end
    mt.__call = ctor or function()
        error("'" .. name .. "' cannot be constructed", 2)
    end
    return setmetatable(statics, mt)
end

function M.redirect_print(emit)
    local pack, concat = table.pack, table.concat
    print = function(...)
        local t = pack(...)
        for i = 1, t.n do
            t[i] = tostring(t[i])
        end
        emit(concat(t, "\t", 1, t.n))
    end
end

return M
